/*
 * Lets a scenario send room calls and events with arguments of its own choosing, past the game's
 * usual callers. SpawnerViewIds gives view ids that ForgeCall can aim at, and HonestPayload gives
 * bytes from the game's own serializer, built on live objects where the kind needs them.
 * MobUseAbility instead works through the mob's own brain, on the client that owns it.
 */
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// A hostile member of the room: it speaks the room's protocol well enough to be relayed, and says what it likes.
public sealed partial class ClientAgent
{
    public bool ForgeCall(int viewId, string method, bool toMaster, object?[] args)
    {
        if (QuorelNetwork.GetView(viewId) is not { } view)
            return false;
        // The call goes out on a view this client knows, either to the master alone or to everyone
        // but the sender.
        return QuorelNetwork.Client.Call(view, method, toMaster ? RpcTarget.MasterClient : RpcTarget.Others, args);
    }

    /// <summary>
    /// A spawner without a view counts as 0 and is dropped, so views 7, none and 3 give 3, 7.
    /// </summary>
    public int[] SpawnerViewIds() =>
        [.. SceneObject.FindAll<MobSpawner>().Select(s => s.QuorelView?.ViewId ?? 0).Where(id => id > 0).Order()];

    public bool ForgeEvent(int code, object? content) =>
        QuorelNetwork.RaiseEvent((byte)code, content, new RaiseEventOptions { Receivers = EventReceivers.Others },
            SendOptions.SendReliable);

    public byte[] HonestPayload(string kind, string text)
    {
        switch (kind)
        {
            case "state":
                return LocalUnit?.NetworkService is { } network && network.BuildUnitState() is { } state
                    ? SerializationUtil.Serialize(state) : [];
            // Takes the first effect of the first live unit that carries one, mobs before players;
            // the array is empty when nobody has any.
            case "effect":
                foreach (var list in (List<Unit>?[])[ArenaController.Instance?.Mobs, ArenaController.Instance?.Players])
                    foreach (var unit in list ?? [])
                        if (EngineObject.IsAlive(unit) && unit.GetEffects() is [var effect, ..])
                            return SerializationUtil.Serialize(effect);
                return [];
            case "attack":
                return SerializationUtil.Serialize(new AttackDriver { AllowedAttacksCount = 3, Target = LocalUnit });
            case "teleport":
                return SerializationUtil.Serialize(new Unit.PlayerTeleportPacket { Position = new Vector3(1, 2, 3) });
            case "info":
                var info = GameContext.Instance.Account.PlayerInfo;
                var name = info.CharacterName;
                // The account's live object carries the given text only while it is serialized.
                // The finally puts the real name back even if that throws; otherwise the client
                // would go on under the wrong name.
                info.CharacterName = text;
                try
                {
                    return SerializationUtil.Serialize(info);
                }
                finally
                {
                    info.CharacterName = name;
                }
            default:
                return [];
        }
    }

    public bool MobUseAbility(int viewId, string ability)
    {
        if (Find(viewId) is not { Brain: { } brain } mob || !mob.IsMine)
            return false;
        var data = GameData.AbilityData.FirstOrDefault(a => a.Name == ability);
        if (data is null)
            return false;
        // In the ability mood the mood decides and its answer is returned. In any other mood the
        // ability is invoked directly, and true means only that the call was made.
        if (brain.Mood is AttackWithAbilitiesMood mood)
            return mood.CommandToUseAbility(data);
        mob.InvokeNonTargetedAbility(data);
        return true;
    }
}
