namespace Vardelin.Protocol.Links;

/// <summary>How a message travels over a link.</summary>
public enum Delivery : byte
{
    /// <summary>Arrives once, in the order sent on its channel; sent again until acknowledged.</summary>
    ReliableOrdered,

    /// <summary>Arrives once, in any order; sent again until acknowledged.</summary>
    ReliableUnordered,

    /// <summary>Leaves as one datagram and may be lost or overtaken; never sent again.</summary>
    Unreliable,
}
