namespace Stage;

/// <summary>
/// One step of the frame that a later subsystem fills: an ordered list of callbacks, lowest order first and, for
/// equal orders, first added first. Running it allocates nothing; an exception is logged and the rest still run.
/// </summary>
public sealed class Phase(string name)
{
    private (Action Action, int Order)[] _entries = [];

    public string Name { get; } = name;

    public int Count => _entries.Length;

    public void Add(Action action, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        var entries = _entries;
        var at = entries.Length;
        while (at > 0 && entries[at - 1].Order > order)
            at--;
        _entries = [.. entries[..at], (action, order), .. entries[at..]];
    }

    /// <summary>Removes the first registration of the callback; false when it was not there.</summary>
    public bool Remove(Action action)
    {
        var at = Array.FindIndex(_entries, entry => entry.Action == action);
        if (at < 0)
            return false;
        _entries = [.. _entries[..at], .. _entries[(at + 1)..]];
        return true;
    }

    internal void Run()
    {
        // A callback that adds or removes entries changes the next run, not this one.
        var entries = _entries;
        for (var i = 0; i < entries.Length; i++)
            Guard.Run(entries[i].Action);
    }

    internal void Clear() => _entries = [];

    public override string ToString() => Name;
}
