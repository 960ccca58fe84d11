namespace Vardelin.Testing;

// A hostile member of the room, as a scenario commands it.
public sealed partial class TestClient
{
    /// <summary>Sends a remote call of any name and arguments to a view: to the others, or to the master alone.</summary>
    public bool ForgeCall(int viewId, string method, bool toMaster, params object?[] args) =>
        Agent.ForgeCall(viewId, method, toMaster, args);

    /// <summary>The network ids of the battle's mob spawners, whose views carry the mob-list calls.</summary>
    public IReadOnlyList<int> SpawnerIds => Agent.SpawnerViewIds();

    /// <summary>Raises an event of any code and content to every other member of the room.</summary>
    public bool ForgeEvent(int code, object? content) => Agent.ForgeEvent(code, content);

    /// <summary>
    /// A payload as an honest client makes it ("state", "effect", "attack", "teleport", or "info" with
    /// <paramref name="characterName"/>), for replaying or mutating; empty when there is none to take.
    /// </summary>
    public byte[] HonestPayload(string kind, string characterName = "") =>
        Agent.HonestPayload(kind, characterName);

    /// <summary>On the master: a mob uses one of its abilities, as its fighting mood commands it.</summary>
    public bool MobUseAbility(int viewId, string ability) => Agent.MobUseAbility(viewId, ability);
}
