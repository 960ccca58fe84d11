using Stage;

namespace Quorel;

/// <summary>
/// The values a view's observed components write for one tick, or read back. One stream is reused for every view,
/// and the typed writes and reads keep the small values unboxed, so a tick allocates nothing once it has grown.
/// A typed read takes the next value whatever it is, and says whether it was of that type.
/// </summary>
public sealed class QuorelStream
{
    private readonly QuorelValues _written = new();
    private QuorelValues? _values;
    private object?[] _items = [];
    private int _position;

    public bool IsWriting { get; private set; } = true;

    /// <summary>The values written so far, or the values left to read.</summary>
    public int Count => IsWriting ? _written.Count : Length - _position;

    /// <summary>What was written since the last reset; it changes with the next write.</summary>
    public QuorelValues Written => _written;

    private int Length => _values?.Count ?? _items.Length;

    /// <summary>Empties the stream for writing.</summary>
    public void ResetWriteStream()
    {
        IsWriting = true;
        _written.Clear();
    }

    public void SendNext(object? value) => _written.Add(value);

    public void SendNext(int value) => _written.Add(value);

    public void SendNext(float value) => _written.Add(value);

    public void SendNext(bool value) => _written.Add(value);

    public void SendNext(Vector3 value) => _written.Add(value);

    public void SendNext(Quaternion value) => _written.Add(value);

    /// <summary>The next value, or null past the end: a peer that wrote less is no reason to fail.</summary>
    public object? ReceiveNext() => _position >= Length ? null
        : _values is { } values ? values[_position++] : _items[_position++];

    public bool ReceiveNext(out int value) =>
        Next(static (QuorelValues values, int index, out int found) => values.TryGet(index, out found), out value);

    public bool ReceiveNext(out float value) =>
        Next(static (QuorelValues values, int index, out float found) => values.TryGet(index, out found), out value);

    public bool ReceiveNext(out bool value) =>
        Next(static (QuorelValues values, int index, out bool found) => values.TryGet(index, out found), out value);

    public bool ReceiveNext(out Vector3 value) =>
        Next(static (QuorelValues values, int index, out Vector3 found) => values.TryGet(index, out found), out value);

    public bool ReceiveNext(out Quaternion value) =>
        Next(static (QuorelValues values, int index, out Quaternion found) => values.TryGet(index, out found),
            out value);

    /// <summary>Reads <paramref name="values"/> from <paramref name="start"/> on.</summary>
    public void SetReadStream(object?[] values, int start = 0)
    {
        IsWriting = false;
        _values = null;
        _items = values;
        _position = start;
    }

    /// <summary>Reads <paramref name="values"/> from <paramref name="start"/> on, without boxing.</summary>
    public void SetReadStream(QuorelValues values, int start = 0)
    {
        IsWriting = false;
        _values = values;
        _items = [];
        _position = start;
    }

    public object?[] ToArray() => _written.ToArray();

    private delegate bool Getter<T>(QuorelValues values, int index, out T value);

    private bool Next<T>(Getter<T> get, out T value)
    {
        value = default!;
        if (_position >= Length)
            return false;
        var index = _position++;
        if (_values is { } values)
            return get(values, index, out value);
        if (_items[index] is not T item)
            return false;
        value = item;
        return true;
    }
}
