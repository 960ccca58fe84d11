using System.Globalization;

namespace Vardelin.Testing;

// A client's battle as a scenario sees it.
public sealed partial class TestClient
{
    public bool HasLocalUnit => Agent.HasLocalUnit();

    /// <summary>The local unit's current and maximum health; zeros without a unit.</summary>
    public (float Current, float Max) Health => ParseHealth(Agent.LocalHealth());

    /// <summary>The local unit's position; zeros without a unit.</summary>
    public (float X, float Y, float Z) Position => ParsePosition(Agent.LocalPosition());

    public bool IsDead => Agent.LocalIsDead();

    /// <summary>This client is the master of its room.</summary>
    public bool IsMaster => Agent.IsMasterClient();

    /// <summary>The network ids of the live mobs this client knows, ascending.</summary>
    public IReadOnlyList<int> MobIds => Agent.MobIds();

    /// <summary>The network ids of the mobs this client knows that still stand: not dead, not sinking.</summary>
    public IReadOnlyList<int> LivingMobIds => Agent.LivingMobIds();

    /// <summary>The network ids of the player units this client knows, its own included, ascending.</summary>
    public IReadOnlyList<int> PlayerIds => Agent.PlayerIds();

    /// <summary>The health of a unit by network id as this client sees it, or null when it has no such unit.</summary>
    public (float Current, float Max)? HealthOf(int viewId) =>
        Agent.HealthOf(viewId) is { Length: > 0 } text ? ParseHealth(text) : null;

    public (float X, float Y, float Z)? PositionOf(int viewId) =>
        Agent.PositionOf(viewId) is { Length: > 0 } text ? ParsePosition(text) : null;

    /// <summary>The account's experience, points and level.</summary>
    public (int Experience, int Points, int Level) Progress
    {
        get
        {
            var parts = Agent.Progress().Split(' ');
            return parts.Length < 3 ? (0, 0, 0) : (int.Parse(parts[0], CultureInfo.InvariantCulture),
                int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Sets the local unit down this far from a unit, facing it; false when either is missing.</summary>
    public bool PlaceBeside(int viewId, float distance) => Agent.PlaceBeside(viewId, distance);

    public void KillLocalUnit() => Agent.KillLocalUnit();

    /// <summary>Presses a key for one frame, as a tap on the keyboard does.</summary>
    public void Tap(string key)
    {
        HoldKey(key);
        World.Frame();
        ReleaseKey(key);
    }

    /// <summary>Holds a key (a key code name such as "W" or "F") down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(string key) => Agent.HoldKey(key, true);

    public void ReleaseKey(string key) => Agent.HoldKey(key, false);

    static (float, float) ParseHealth(string text)
    {
        var parts = text.Split(' ');
        return parts.Length < 2 ? (0, 0) : (Parse(parts[0]), Parse(parts[1]));
    }

    static (float, float, float) ParsePosition(string text)
    {
        var parts = text.Split(' ');
        return parts.Length < 3 ? (0, 0, 0) : (Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
    }

    static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
