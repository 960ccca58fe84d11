namespace Vardelin.Protocol;

/// <summary>
/// A table of typed values, as custom properties and event contents carry them. Reading a missing key gives null
/// rather than throwing, since an absent property and a null one mean the same to every caller.
/// </summary>
public sealed class Hashtable : Dictionary<object, object?>
{
    public Hashtable()
    {
    }

    public Hashtable(int capacity)
        : base(capacity)
    {
    }

    public new object? this[object key]
    {
        get => TryGetValue(key, out var value) ? value : null;
        set => base[key] = value;
    }

    /// <summary>Copies every entry of <paramref name="other"/> over this table's.</summary>
    public void Merge(IReadOnlyDictionary<object, object?> other)
    {
        foreach (var (key, value) in other)
            base[key] = value;
    }
}
