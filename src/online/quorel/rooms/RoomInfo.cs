using Vardelin.Protocol;

namespace Quorel;

/// <summary>A room as a lobby lists it.</summary>
public class RoomInfo(string name)
{
    public string Name { get; } = name;

    public virtual bool IsOpen { get; internal set; } = true;

    public virtual int PlayerCount { get; internal set; }

    public int MaxPlayers { get; internal set; }

    /// <summary>The listed properties (in a joined room, all of them).</summary>
    public Hashtable CustomProperties { get; } = [];

    /// <summary>Set on the one update that tells a room has gone from the list.</summary>
    public bool RemovedFromList { get; internal set; }

    public override string ToString() => $"{Name} {PlayerCount}/{MaxPlayers}";
}
