namespace Vardelin.Testing;

// A hostile member of the room: it speaks the room's protocol well enough to be relayed, and says what it likes.
public partial interface IClientAgent
{
    /// <summary>
    /// Sends a remote call of any name and arguments to a view, as the room client sends its own calls: to the
    /// others, or to the master alone. False outside a room or without such a view here.
    /// </summary>
    bool ForgeCall(int viewId, string method, bool toMaster, object?[] args);

    /// <summary>The view ids of the mob spawners of the battle, ascending.</summary>
    int[] SpawnerViewIds();

    /// <summary>Raises an event of any code and content to every other member of the room.</summary>
    bool ForgeEvent(int code, object? content);

    /// <summary>
    /// A payload as honest peers send it, for a forger to replay or mutate: "state" (this client's own unit's
    /// state), "effect" (the first effect on any unit here), "attack" (an attack driver), "teleport", "info" (this
    /// client's profile with <paramref name="text"/> as its character name). Empty when there is nothing to take.
    /// </summary>
    byte[] HonestPayload(string kind, string text);

    /// <summary>
    /// On the master: commands a mob's ability as its fighting mood does, at the mob's target; an ability with no
    /// target runs at once whatever the mood.
    /// </summary>
    bool MobUseAbility(int viewId, string ability);
}
