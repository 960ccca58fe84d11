/*
 * Carries an alpha's call from one client to the whole room. AlfaPlayerCall packs the position and
 * side into a reliable event, OnQuorelEvent sorts incoming events by code, and ReceiveAlfaCall
 * unpacks the call and tests its sender against the alphas that AlfaPass keeps. Only then does the
 * master place the gathering point and each receiving client publish the local event.
 */
using Quorel;
using Stage;
using Tovik.Core;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

// The alpha's call: raised event 2 carries the caller's position, and the master places that side's gathering
// point there.
public sealed partial class NetworkService
{
    public const string alfaGatheringPointGO = "AlfaGatheringPoint";
    public const string alfaGatheringPointGORedteam = "AlfaGatheringPointRedTeam";
    public const string alfaGatheringPointGOGreenteam = "AlfaGatheringPointGreenTeam";

    /// <summary>
    /// AlfaPlayerCall places no point and publishes nothing itself, so the caller's own client,
    /// master or not, sees the effect only when the event comes back to it.
    /// </summary>
    private static readonly RaiseEventOptions CallToAll = new() { Receivers = EventReceivers.All };

    /// <summary>Calls the others of the local player's side to its position.</summary>
    public void AlfaPlayerCall()
    {
        if (ArenaController.Instance?.Player is not { } unit || QuorelNetwork.LocalPlayer is not { } local)
            return;
        // The flag is true just for team 1. Outside PvP the receiver ignores it.
        var packet = new AlfaPlayerCallPacket { Position = unit.Transform.Position, IsRedTeam = local.GetTeam() == 1 };
        var serializer = GameContext.Serializer;
        serializer.Serialize(packet);
        QuorelNetwork.RaiseEvent(AlfaPlayerCallCode, serializer.GetBytes(), CallToAll, SendOptions.SendReliable);
    }

    void IQuorelEventReceiver.OnQuorelEvent(QuorelEvent received)
    {
        switch (received.Code)
        {
            case PlayerSyncCode:
                ReceiveEntry(received);
                break;
            case PlayerSyncFromMasterCode:
                ReceiveBatch(received);
                break;
            case AlfaPlayerCallCode:
                ReceiveAlfaCall(received);
                break;
            default:
                LogUtil.DebugLogWarningPrefix(LogPrefix, "Dropped an event of unknown code " + received.Code, null);
                break;
        }
    }

    /// <summary>
    /// A call from the side's alpha (or the one it replaced a moment ago): the master places or moves the point,
    /// and every client announces the call. Anyone else's call is dropped.
    /// </summary>
    private void ReceiveAlfaCall(QuorelEvent received)
    {
        if (received.Content is not byte[] bytes)
            return;
        AlfaPlayerCallPacket packet;
        try
        {
            // The bytes come from another client, so a short or mistyped payload can throw here;
            // the listed exceptions cost only this one call, and others pass on to the caller.
            packet = GameContext.Serializer.SetBytes(bytes).Deserialize<AlfaPlayerCallPacket>();
        }
        catch (System.Exception error) when (error is System.IndexOutOfRangeException or System.ArgumentException
            or System.InvalidCastException or System.InvalidOperationException or System.FormatException)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "Dropped a malformed alpha call: " + error.Message, null);
            return;
        }

        var arena = ArenaController.Instance;
        var pvp = arena?.IsPvpMode ?? false;
        // 0 is the whole room, 1 red and 2 green. The same number picks the alpha to compare with,
        // the template and the new point's type, so the meanings must stay aligned.
        var team = !pvp ? 0 : packet.IsRedTeam ? 1 : 2;
        var sender = QuorelNetwork.CurrentRoom?.GetPlayer(received.Sender);
        // The sender is looked up from the event, while the side comes from the packet, and both
        // must agree: a red alpha's call marked green is compared with the green alpha. A sender
        // who has left the room gives a null id, which is refused.
        if (!IsAlfaOfSide(sender?.UserId, team))
            return;
        // Only the master does this, otherwise each client would make its own room object.
        if (QuorelNetwork.IsMasterClient && arena is not null)
            PlaceGatheringPoint(arena, team, packet.Position);
        GlobalEventManager.Get.GetEvent<AlfaPlayerCallEvent>().Publish(null);
    }

    private static void PlaceGatheringPoint(ArenaController arena, int team, Vector3 position)
    {
        var (point, template) = team switch
        {
            1 => (arena.AlphaGatheringPointRed, alfaGatheringPointGORedteam),
            2 => (arena.AlphaGatheringPointGreen, alfaGatheringPointGOGreenteam),
            _ => (arena.AlphaGatheringPoint, alfaGatheringPointGO),
        };
        if (point is not null && EngineObject.IsAlive(point))
        {
            point.Transform.Position = position;
            return;
        }

        // The new object is not stored here: AlphaGatheringPoint.OnStarted reads this first
        // element as its type and registers itself with the arena. The cast matters, since its
        // pattern accepts only a byte and an int would leave the point unregistered.
        QuorelNetwork.InstantiateRoomObject(template, position, Quaternion.Identity, 0, [(byte)team]);
    }

    /// <summary>An alpha's call as it travels: where to gather, and for which PvP team.</summary>
    public sealed class AlfaPlayerCallPacket : ISerializable<VeltoStreamSerializer>
    {
        public Vector3 Position;

        public bool IsRedTeam;

        public int TypeID => 29;

        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer)
        {
            writer.Write(Position);
            writer.WriteBool(IsRedTeam);
        }

        /// <summary>
        /// The fields carry no tags, so they must be read in the order Write puts them: position,
        /// then flag.
        /// </summary>
        public void Read(VeltoStreamSerializer reader)
        {
            Position = reader.ReadVector3();
            IsRedTeam = reader.ReadBool();
        }

        /// <summary>It holds no shared objects.</summary>
        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }
}
