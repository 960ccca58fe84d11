namespace Quorel;

/// <summary>
/// The values a view's observed components write for one tick, or read back. One stream is reused for every view,
/// so writing and reading allocate nothing once it has grown.
/// </summary>
public sealed class QuorelStream
{
    private readonly List<object?> _values = [];
    private object?[] _source = [];
    private int _position;

    public bool IsWriting { get; private set; } = true;

    public bool IsReading => !IsWriting;

    /// <summary>The values written so far.</summary>
    public int Count => IsWriting ? _values.Count : _source.Length - _position;

    /// <summary>Empties the stream for writing.</summary>
    public void ResetWriteStream()
    {
        IsWriting = true;
        _values.Clear();
    }

    public void SendNext(object? value) => _values.Add(value);

    /// <summary>The next value, or null past the end: a peer that wrote less is no reason to fail.</summary>
    public object? ReceiveNext() => _position < _source.Length ? _source[_position++] : null;

    public object? PeekNext() => _position < _source.Length ? _source[_position] : null;

    /// <summary>Reads <paramref name="values"/> from <paramref name="start"/> on.</summary>
    public void SetReadStream(object?[] values, int start = 0)
    {
        IsWriting = false;
        _source = values;
        _position = start;
    }

    public object?[] ToArray() => [.. _values];
}

/// <summary>
/// Who sent a call or a state, when, and to which view. <see cref="SenderWasMaster"/> is the server's stamp: whether
/// the sender was the room's master when the server passed the message on, which still holds for a message that
/// crossed a master change on its way.
/// </summary>
public readonly record struct QuorelMessageInfo(QuorelPlayer? Sender, int Timestamp, INetworkView? View,
    bool SenderWasMaster)
{
    /// <summary>The server time of the message, in seconds.</summary>
    public double SentServerTime => unchecked((uint)Timestamp) / 1000.0;
}
