namespace Tovik.Vardelin;

/// <summary>
/// One view's state at one tick, as one object array: the view id, the sending player's id, the server time in
/// milliseconds, then what the view's observed components wrote, in their order.
/// </summary>
public static class ViewSyncEntry
{
    public const int ViewIdIndex = 0;
    public const int SenderIndex = 1;
    public const int TimestampIndex = 2;

    /// <summary>Where the observed components' values start.</summary>
    public const int StateIndex = 3;

    /// <summary>Reads the head of an entry; false for anything that is not one.</summary>
    public static bool TryRead(object? value, out object?[] entry, out int viewId, out int senderId, out int time)
    {
        entry = [];
        viewId = senderId = time = 0;
        if (value is not object?[] { Length: >= StateIndex } array || array[ViewIdIndex] is not int id
            || array[SenderIndex] is not int sender || array[TimestampIndex] is not int stamp)
            return false;
        entry = array;
        (viewId, senderId, time) = (id, sender, stamp);
        return true;
    }
}

/// <summary>The master's relay of gathered entries to all clients: an object array of at most ten entries.</summary>
public static class ViewSyncBatch
{
    /// <summary>The room client's objects-per-update count; it keeps one event small.</summary>
    public const int MaxEntries = 10;
}
