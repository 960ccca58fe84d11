using System.Globalization;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    /// <summary>
    /// Makes an object on every client of the room, late joiners included. Its view ids are made here without a
    /// round trip. A room object belongs to the room and outlives its creator; only the master makes one, so on any
    /// other client this gives null. Gives this client's views of the new object, or null.
    /// </summary>
    public IReadOnlyList<INetworkView>? Instantiate(string prefab, int viewCount, PackedFloats position,
        PackedFloats rotation, byte group, object?[]? data, bool roomObject)
    {
        if (!InRoom || LocalPlayer is not { } local || (roomObject && !IsMasterClient)
            || viewCount is < 1 or > InstantiationRecord.MaxViews)
            return null;
        var owner = roomObject ? 0 : local.Id;
        var ids = new int[viewCount];
        for (var i = 0; i < viewCount; i++)
        {
            var id = Views.Allocate(owner);
            while (Array.IndexOf(ids, id, 0, i) >= 0 || IsAwaited(id))
                id = NextFree(owner, id);
            ids[i] = id;
        }

        var record = new InstantiationRecord(prefab, ids, owner, local.Id, position, rotation, group, data,
            ServerTimestamp);
        var writer = Begin(RoomOp.Instantiate);
        record.Write(writer);
        if (!Send(writer, reliable: true))
            return null;
        return Create(record, fromRoom: false);
    }

    /// <summary>Removes a network object everywhere. Only its controller can: elsewhere this does nothing.</summary>
    public bool Destroy(INetworkView view)
    {
        if (!InRoom || !Views.IsInstantiated(view.ViewId) || !IsControlledHere(view))
            return false;
        var writer = Begin(RoomOp.Destroy);
        writer.WriteInt(view.ViewId);
        Send(writer, reliable: true);
        Destroyed(view.ViewId);
        return true;
    }

    /// <summary>Whether this client decides for a view: its owner, or the current master for a room's view.</summary>
    public bool IsControlledHere(INetworkView view) =>
        view.OwnerId == 0 ? IsMasterClient : LocalPlayer is { } local && local.Id == view.OwnerId;

    /// <summary>
    /// Whether a room object met on joining still waits to be made here under that id. A player made master at
    /// its join spawns while its scene loads, before those objects exist, and must not take their ids.
    /// </summary>
    private bool IsAwaited(int id)
    {
        foreach (var record in _replay)
            if (Array.IndexOf(record.ViewIds, id) >= 0)
                return true;
        return false;
    }

    private int NextFree(int owner, int after)
    {
        var step = owner == 0 ? -1 : 1;
        for (var id = after + step; ViewIds.OwnerOf(id) == owner && ViewIds.IsValid(id); id += step)
            if (Views.Find(id) is null)
                return id;
        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
            $"Every view id of owner {owner} is in use"));
    }

    private void Instantiated(InstantiationRecord record)
    {
        if (CurrentRoom is null)
            return;
        var views = Create(record, fromRoom: true);
        if (views is null)
            return;
        var info = ToInfo(record);
        Notify(callbacks => callbacks.OnQuorelInstantiate(info));
    }

    private IReadOnlyList<INetworkView>? Create(InstantiationRecord record, bool fromRoom)
    {
        if (Objects is null)
            return null;
        IReadOnlyList<INetworkView>? views;
        try
        {
            views = Objects.Create(this, ToInfo(record) with { FromRoom = fromRoom });
        }
        catch (Exception error)
        {
            Stage.Log.Exception(error);
            return null;
        }

        if (views is not null)
            Views.AddInstantiated(views);
        return views;
    }

    private InstantiationInfo ToInfo(InstantiationRecord record) => new(record.Prefab, record.ViewIds,
        record.OwnerId, CurrentRoom?.GetPlayer(record.CreatorId), record.Position, record.Rotation, record.Group,
        record.Data, record.ServerTime);

    private void Destroyed(int viewId)
    {
        if (Views.TakeInstantiated(viewId) is { Count: > 0 } views)
            DestroyLocally(views[0]);
    }

    private void DestroyLocally(INetworkView view)
    {
        try
        {
            Objects?.Destroy(this, view);
        }
        catch (Exception error)
        {
            Stage.Log.Exception(error);
        }
    }
}
