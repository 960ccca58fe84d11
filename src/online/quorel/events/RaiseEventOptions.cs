namespace Quorel;

/// <summary>Who receives a raised event.</summary>
public enum EventReceivers
{
    Others = 0,

    /// <summary>Everyone, the sender included: its own copy comes back from the server in order.</summary>
    All = 1,
    MasterClient = 2,
}

/// <summary>The receivers of a raised event; <see cref="TargetActors"/>, when given, overrides the group.</summary>
public sealed record RaiseEventOptions
{
    public static readonly RaiseEventOptions Default = new();

    public EventReceivers Receivers { get; init; }

    public int[]? TargetActors { get; init; }
}

/// <summary>How a message travels.</summary>
public readonly record struct SendOptions(bool Reliability)
{
    public static readonly SendOptions SendReliable = new(true);
    public static readonly SendOptions SendUnreliable = new(false);
}

/// <summary>Who runs a remote call.</summary>
public enum RpcTarget
{
    /// <summary>Everyone: the caller runs it inside the call, after the copy for the others is queued.</summary>
    All = 0,
    Others = 1,
    MasterClient = 2,

    /// <summary>
    /// Everyone, the caller too, in the order the server relays the room's calls, each judged by the server's stamp:
    /// for a master's decisions, which a caller no longer master must not take for its own either.
    /// </summary>
    AllInServerOrder = 3,
}
