namespace Quorel;

// The client's own periodic view update, for views in the modes other than off and custom: each view decided here
// writes its observed components' state a few times a second, and the others read it.
public sealed partial class QuorelClient
{
    /// <summary>Event codes from here up are the client's own; the game raises lower ones.</summary>
    public const byte FirstReservedEventCode = 200;

    /// <summary>The event code that carries the client's own view update.</summary>
    internal const byte ViewUpdateCode = 206;

    private readonly QuorelStream _updateStream = new();
    private readonly Dictionary<int, QuorelValues> _lastUpdate = [];
    private readonly List<INetworkView> _updatedViews = [];
    private readonly List<object?> _reliableUpdates = [];
    private readonly List<object?> _unreliableUpdates = [];
    private long _nextUpdate;

    /// <summary>How many times a second views in the non-custom modes send their state.</summary>
    public int SerializationRate { get; set; } = 10;

    private void UpdateViews(long now)
    {
        if (!InRoom || SerializationRate <= 0 || now < _nextUpdate)
            return;
        _nextUpdate = now + 1000 / SerializationRate;
        Views.CopyLive(_updatedViews);
        foreach (var view in _updatedViews)
        {
            if (view.Synchronization is ViewSynchronization.Off or ViewSynchronization.Custom
                || !IsControlledHere(view))
                continue;
            _updateStream.ResetWriteStream();
            _updateStream.SendNext(view.ViewId);
            try
            {
                view.Serialize(_updateStream, new QuorelMessageInfo(LocalPlayer, ServerTimestamp, view, IsMasterClient));
            }
            catch (Exception error)
            {
                Stage.Log.Exception(error);
                continue;
            }

            var written = _updateStream.Written;
            // Only the unreliable mode sends every time; the others send what changed.
            if (!_lastUpdate.TryGetValue(view.ViewId, out var entry))
                _lastUpdate[view.ViewId] = entry = new QuorelValues();
            else if (view.Synchronization != ViewSynchronization.Unreliable && entry.SameAs(written))
                continue;
            entry.CopyFrom(written);
            var reliable = view.Synchronization == ViewSynchronization.ReliableDeltaCompressed;
            (reliable ? _reliableUpdates : _unreliableUpdates).Add(entry);
        }

        SendUpdates(_reliableUpdates, reliable: true);
        SendUpdates(_unreliableUpdates, reliable: false);
    }

    private void SendUpdates(List<object?> entries, bool reliable)
    {
        if (entries.Count == 0)
            return;
        Relay(Vardelin.Protocol.Rooms.RelayKind.Event, ViewUpdateCode, Vardelin.Protocol.Rooms.Receivers.Others, null,
            entries.ToArray(), reliable);
        entries.Clear();
    }

    /// <summary>Reads the states another client sent; only the player who decides for a view can move it.</summary>
    private void ApplyViewUpdate(QuorelEvent received)
    {
        if (received.Content is not QuorelValues entries || CurrentRoom is not { } room)
            return;
        var sender = room.GetPlayer(received.Sender);
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries.Nested(i) is not { Count: > 0 } entry || !entry.TryGet(0, out int viewId)
                || Views.Find(viewId) is not { } view)
                continue;
            var controller = view.OwnerId == 0 ? received.SenderWasMaster : view.OwnerId == received.Sender;
            if (!controller || IsControlledHere(view))
                continue;
            _updateStream.SetReadStream(entry, 1);
            try
            {
                view.Deserialize(_updateStream, new QuorelMessageInfo(sender, received.ServerTime, view, received.SenderWasMaster));
            }
            catch (Exception error)
            {
                Stage.Log.Exception(error);
            }
        }
    }

    private void ForgetViewUpdates()
    {
        _lastUpdate.Clear();
        _nextUpdate = 0;
    }
}
