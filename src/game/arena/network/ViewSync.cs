using System.Diagnostics.CodeAnalysis;
using Quorel;

namespace Tovik.Vardelin;

/// <summary>
/// One view's state at one tick, as one object array on the wire (a value list here): the view id, the sending
/// player's id, the server time in milliseconds, then what the view's observed components wrote, in their order.
/// </summary>
public static class ViewSyncEntry
{
    public const int ViewIdIndex = 0;
    public const int SenderIndex = 1;
    public const int TimestampIndex = 2;

    /// <summary>Where the observed components' values start.</summary>
    public const int StateIndex = 3;

    /// <summary>Reads the head of an entry; false for anything that is not one.</summary>
    public static bool TryRead(object? value, [NotNullWhen(true)] out QuorelValues? entry, out int viewId,
        out int senderId, out int time)
    {
        entry = value as QuorelValues;
        viewId = senderId = time = 0;
        return entry is { Count: >= StateIndex } && entry.TryGet(ViewIdIndex, out viewId)
            && entry.TryGet(SenderIndex, out senderId) && entry.TryGet(TimestampIndex, out time);
    }
}

/// <summary>The master's relay of gathered entries to the other clients: an object array of at most ten entries.</summary>
public static class ViewSyncBatch
{
    /// <summary>The room client's objects-per-update count; it keeps one event small.</summary>
    public const int MaxEntries = 10;
}
