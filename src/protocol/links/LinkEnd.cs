namespace Vardelin.Protocol.Links;

/// <summary>Why a link ended.</summary>
public enum LinkEnd : byte
{
    /// <summary>The far end refused the connect; its reason comes with the ending.</summary>
    Refused,

    /// <summary>The far end never answered the connect.</summary>
    Unreachable,

    /// <summary>The far end fell silent for longer than the link's timeout.</summary>
    TimedOut,

    /// <summary>The far end closed the link.</summary>
    ClosedThere,

    /// <summary>This end closed the link.</summary>
    ClosedHere,

    /// <summary>Anything else: a socket error, a host that stopped.</summary>
    Failed,
}
