namespace Stage;

/// <summary>A function of time given by keys, joined by cubic Hermite segments.</summary>
public sealed partial class Curve
{
    private Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        _keys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; setting copies and sorts them.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = Sorted(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;
    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new Curve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A flat line at value from timeStart to timeEnd.</summary>
    public static Curve Constant(float timeStart, float timeEnd, float value) =>
        Linear(timeStart, value, timeEnd, value);

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when one stands at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <inheritdoc cref="AddKey(float, float)"/>
    public int AddKey(Keyframe key)
    {
        var index = IndexAfter(key.Time);
        if (index > 0 && _keys[index - 1].Time == key.Time) return -1;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    public void RemoveKey(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _keys.Length);
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, keys, index);
        Array.Copy(_keys, index + 1, keys, index, _keys.Length - index - 1);
        _keys = keys;
    }

    /// <summary>The index of the first key later than time.</summary>
    private int IndexAfter(float time)
    {
        int low = 0, high = _keys.Length;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (_keys[mid].Time <= time) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        // A stable sort keeps the caller's order among keys that share a time.
        var order = copy.Select((key, i) => (key, i)).OrderBy(p => p.key.Time).ThenBy(p => p.i);
        return order.Select(p => p.key).ToArray();
    }
}
