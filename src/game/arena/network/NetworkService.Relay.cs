using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quorel;
using Stage;
using Vardelin.Protocol.Rooms;
using Vorn;

namespace Tovik.Vardelin;

// The view-state relay: every client sends its own views' states to the master, and the master sends everything
// it gathered to the other clients in batches of at most ten entries. The master holds every entry of a batch
// already, so it applies the other clients' entries itself at the tick instead of downloading its batches back.
// Entries are value lists, reused from tick to tick, so that the many small values of a battle's states are never
// boxed.
public sealed partial class NetworkService
{
    private static readonly RaiseEventOptions ToMaster = new() { Receivers = EventReceivers.MasterClient };
    private static readonly RaiseEventOptions ToOthers = new() { Receivers = EventReceivers.Others };

    private readonly List<INetworkView> _relayedViews = [];
    private readonly Stack<QuorelValues> _freeEntries = [];
    /// <summary>A batch array of each size, by size less one.</summary>
    private readonly object?[][] _batches =
        [.. Enumerable.Range(1, ViewSyncBatch.MaxEntries).Select(size => new object?[size])];

    protected override void OnFrame() => RelayTick(Time.Elapsed);

    /// <summary>Counts the frame and, at most once every 0.05 s, relays states.</summary>
    internal void RelayTick(float now)
    {
        doneFrames++;
        if (!(now > lastSynkTime + timeBetweenSynks))
            return;
        lastSynkTime = now;
        if (!QuorelNetwork.InRoom)
            return;
        SendOwnEntries();
        if (QuorelNetwork.IsMasterClient)
            SendBatches();
    }

    private void SendOwnEntries()
    {
        var client = QuorelNetwork.Client;
        if (client.LocalPlayer is not { } local)
            return;
        var isMaster = client.IsMasterClient;
        client.Views.CopyLive(_relayedViews);
        foreach (var view in _relayedViews)
        {
            if (view.Synchronization != ViewSynchronization.Custom || !client.IsControlledHere(view))
                continue;
            var time = client.ServerTimestamp;
            stream.ResetWriteStream();
            stream.SendNext(view.ViewId);
            stream.SendNext(local.Id);
            stream.SendNext(time);
            view.Serialize(stream, new QuorelMessageInfo(local, time, view, isMaster));
            if (isMaster)
                masterSyncdata.Add(Keep(stream.Written));
            else
                client.RaiseEvent(PlayerSyncCode, stream.Written, ToMaster, SendOptions.SendUnreliable);
        }
    }

    private void SendBatches()
    {
        var count = masterSyncdata.Count;
        for (var start = 0; start < count; start += ViewSyncBatch.MaxEntries)
        {
            var size = System.Math.Min(ViewSyncBatch.MaxEntries, count - start);
            var batch = _batches[size - 1];
            for (var i = 0; i < size; i++)
                batch[i] = masterSyncdata[start + i];
            QuorelNetwork.RaiseEvent(PlayerSyncFromMasterCode, batch, ToOthers, SendOptions.SendUnreliable);
            System.Array.Clear(batch);
        }

        // The batches are on the wire now: the master applies them as the others will, and their entries serve again.
        var client = QuorelNetwork.Client;
        var room = client.CurrentRoom;
        var masterId = client.LocalPlayer?.Id ?? 0;
        foreach (var entry in masterSyncdata)
        {
            Apply(client, room, entry, masterId);
            _freeEntries.Push(entry);
        }
        masterSyncdata.Clear();
    }

    /// <summary>A copy of an entry for the master's buffer, which outlives the stream or event it came in.</summary>
    private QuorelValues Keep(QuorelValues entry) =>
        (_freeEntries.TryPop(out var free) ? free : new QuorelValues()).CopyFrom(entry);

    /// <summary>
    /// An entry for the master's buffer, taken only for a view its sender controls and stamped with that sender:
    /// nobody moves another player's unit through the master.
    /// </summary>
    private void ReceiveEntry(QuorelEvent received)
    {
        if (!ViewSyncEntry.TryRead(received.Content, out var entry, out var viewId, out _, out _)
            || !QuorelNetwork.IsMasterClient || ViewIds.OwnerOf(viewId) != received.Sender
            || (QuorelNetwork.GetView(viewId) is { } view && view.OwnerId != received.Sender))
            return;
        var kept = Keep(entry);
        kept.Set(ViewSyncEntry.SenderIndex, received.Sender);
        masterSyncdata.Add(kept);
    }

    /// <summary>Applies a batch from the master to every view here that another client decides for.</summary>
    private void ReceiveBatch(QuorelEvent received)
    {
        if (!received.SenderWasMaster || received.Content is not QuorelValues batch)
            return;
        var client = QuorelNetwork.Client;
        var room = client.CurrentRoom;
        for (var i = 0; i < batch.Count; i++)
            Apply(client, room, batch.Nested(i), received.Sender);
    }

    /// <summary>Applies one entry of a batch sent by <paramref name="masterId"/>, unless this client decides for its view.</summary>
    private void Apply(QuorelClient client, Room? room, object? value, int masterId)
    {
        if (!ViewSyncEntry.TryRead(value, out var entry, out var viewId, out var senderId, out var time))
            return;
        if (client.Views.Find(viewId) is not { } view)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "Received OnSerialization for view ID "
                + viewId.ToString(CultureInfo.InvariantCulture)
                + ". We have no such QuorelView! Ignored this if you're leaving a room.", null);
            return;
        }

        if (client.IsControlledHere(view) || !IsController(view, senderId, masterId))
            return;
        readStream.SetReadStream(entry, ViewSyncEntry.StateIndex);
        view.Deserialize(readStream, new QuorelMessageInfo(room?.GetPlayer(senderId), time, view, senderId == masterId));
    }

    /// <summary>Whether the entry's sender decides for the view: its owner, or the master for a room's view.</summary>
    private static bool IsController(INetworkView view, int senderId, int masterId) =>
        view.OwnerId == 0 ? senderId == masterId : view.OwnerId == senderId;
}
