namespace Vardelin.Server.Rooms;

/// <summary>The points a relayed message passes on its way through the service, for measuring where it waits.</summary>
internal enum RelayPoint : byte
{
    /// <summary>The lobby's thread took the message from the link and handed it to its room's shard.</summary>
    Taken,

    /// <summary>The room's thread began to serve it.</summary>
    Handled,

    /// <summary>The room's thread queued its copies with the transport.</summary>
    Queued,

    /// <summary>The lobby's thread told the transport to send what was queued; the message is empty.</summary>
    Flushed,
}
