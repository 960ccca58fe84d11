using System.Globalization;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    /// <summary>
    /// Raises an event in the room. With <see cref="EventReceivers.All"/> the sender's own copy comes back from the
    /// server, in order with everyone else's. False outside a room, and for the codes the client keeps for itself
    /// (<see cref="FirstReservedEventCode"/> and up).
    /// </summary>
    public bool RaiseEvent(byte code, object? content, RaiseEventOptions? options, SendOptions send)
    {
        if (code >= FirstReservedEventCode)
            return false;
        options ??= RaiseEventOptions.Default;
        var receivers = options.TargetActors is not null ? Receivers.Players : (Receivers)options.Receivers;
        return Relay(RelayKind.Event, code, receivers, options.TargetActors, content, send.Reliability);
    }

    /// <summary>
    /// Calls <paramref name="method"/> on a view. A call that includes the caller runs here inside this call,
    /// after the copy for the others is queued. Outside a room, or while leaving, it does nothing.
    /// </summary>
    public bool Call(INetworkView view, string method, RpcTarget target, object?[] args) =>
        target switch
        {
            RpcTarget.All => CallThroughServer(view, method, Receivers.Others, null, args) && RunHere(view, method, args),
            RpcTarget.Others => CallThroughServer(view, method, Receivers.Others, null, args),
            RpcTarget.AllInServerOrder => CallThroughServer(view, method, Receivers.All, null, args),
            _ when IsMasterClient => RunHere(view, method, args),
            _ => CallThroughServer(view, method, Receivers.MasterClient, null, args),
        };

    /// <summary>Calls <paramref name="method"/> on a view of one player only.</summary>
    public bool Call(INetworkView view, string method, QuorelPlayer target, object?[] args) =>
        target.IsLocal ? InRoom && RunHere(view, method, args)
            : CallThroughServer(view, method, Receivers.Players, [target.Id], args);

    // A call the view numbers travels as its number, one byte in place of its name; the server passes the content
    // on unread, so only the receiving clients look it up.
    private bool CallThroughServer(INetworkView view, string method, Receivers receivers, int[]? targets, object?[] args)
    {
        var index = view.CallIndex(method);
        object name = index is >= 0 and <= byte.MaxValue ? (byte)index : method;
        return Relay(RelayKind.Call, 0, receivers, targets, new object?[] { view.ViewId, name, args }, reliable: true);
    }

    private bool RunHere(INetworkView view, string method, object?[] args)
    {
        view.ReceiveCall(method, args, new QuorelMessageInfo(LocalPlayer, ServerTimestamp, view, IsMasterClient));
        return true;
    }

    private bool Relay(RelayKind kind, byte code, Receivers receivers, int[]? targets, object? content, bool reliable)
    {
        if (!InRoom)
            return false;
        var writer = Begin(RoomOp.Relay);
        writer.WriteByte((byte)kind);
        writer.WriteByte((byte)receivers);
        writer.WriteValue(targets);
        writer.WriteByte(code);
        WriteContent(writer, content, 0);
        return Send(writer, reliable);
    }

    private void Relayed(ref WireReader reader)
    {
        var kind = (RelayKind)reader.ReadByte();
        var code = reader.ReadByte();
        var senderId = reader.ReadInt();
        var wasMaster = reader.ReadBool();
        var time = reader.ReadInt();
        var content = ReadContent(ref reader,
            kind == RelayKind.Event && (code == ViewUpdateCode || _valueCodes[code]));
        try
        {
            if (CurrentRoom is not { } room)
                return;
            if (kind == RelayKind.Event)
                RaiseReceived(new QuorelEvent(code, senderId, wasMaster, time, content));
            else
                RunCall(room.GetPlayer(senderId), senderId, wasMaster, time, content);
        }
        finally
        {
            ReturnValues();
        }
    }

    private void RaiseReceived(QuorelEvent received)
    {
        if (received.Code == ViewUpdateCode)
        {
            ApplyViewUpdate(received);
            return;
        }

        foreach (var receiver in _receiverSnapshot ??= [.. _receivers])
        {
            try
            {
                receiver.OnQuorelEvent(received);
            }
            catch (Exception error)
            {
                Stage.Log.Exception(error);
            }
        }
    }

    private void RunCall(QuorelPlayer? sender, int senderId, bool wasMaster, int time, object? content)
    {
        if (content is not object?[] { Length: 3 } call || call[0] is not int viewId || call[1] is not (byte or string)
            || call[2] is not object?[] args)
        {
            Stage.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Dropped a malformed remote call from player {senderId}"));
            return;
        }

        if (Views.Find(viewId) is not { } view)
        {
            Stage.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Dropped the call {call[1]} for view {viewId}, which is not here"));
            return;
        }

        if ((call[1] is byte index ? view.CallName(index) : (string)call[1]!) is not { } method)
        {
            Stage.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Dropped the call number {call[1]} from player {senderId}: view {viewId} has no such call"));
            return;
        }

        try
        {
            view.ReceiveCall(method, args, new QuorelMessageInfo(sender, time, view, wasMaster));
        }
        catch (Exception error)
        {
            Stage.Log.Exception(error);
        }
    }
}
