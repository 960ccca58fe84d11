using System.Globalization;

namespace Vardelin.Testing;

// A client's battle as a scenario sees it.
public sealed partial class TestClient
{
    public bool HasLocalUnit => (bool)Call("HasLocalUnit")!;

    /// <summary>The local unit's current and maximum health; zeros without a unit.</summary>
    public (float Current, float Max) Health => ParseHealth((string)Call("LocalHealth")!);

    /// <summary>The local unit's position; zeros without a unit.</summary>
    public (float X, float Y, float Z) Position => ParsePosition((string)Call("LocalPosition")!);

    public bool IsDead => (bool)Call("LocalIsDead")!;

    /// <summary>This client is the master of its room.</summary>
    public bool IsMaster => (bool)Call("IsMasterClient")!;

    /// <summary>The network ids of the live mobs this client knows, ascending.</summary>
    public IReadOnlyList<int> MobIds => (int[])Call("MobIds")!;

    /// <summary>The network ids of the mobs this client knows that still stand: not dead, not sinking.</summary>
    public IReadOnlyList<int> LivingMobIds => (int[])Call("LivingMobIds")!;

    /// <summary>The network ids of the player units this client knows, its own included, ascending.</summary>
    public IReadOnlyList<int> PlayerIds => (int[])Call("PlayerIds")!;

    /// <summary>The health of a unit by network id as this client sees it, or null when it has no such unit.</summary>
    public (float Current, float Max)? HealthOf(int viewId) =>
        (string)Call("HealthOf", viewId)! is { Length: > 0 } text ? ParseHealth(text) : null;

    public (float X, float Y, float Z)? PositionOf(int viewId) =>
        (string)Call("PositionOf", viewId)! is { Length: > 0 } text ? ParsePosition(text) : null;

    /// <summary>The account's experience, points and level.</summary>
    public (int Experience, int Points, int Level) Progress
    {
        get
        {
            var parts = ((string)Call("Progress")!).Split(' ');
            return parts.Length < 3 ? (0, 0, 0) : (int.Parse(parts[0], CultureInfo.InvariantCulture),
                int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Sets the local unit down this far from a unit, facing it; false when either is missing.</summary>
    public bool PlaceBeside(int viewId, float distance) => (bool)Call("PlaceBeside", viewId, distance)!;

    public void KillLocalUnit() => Call("KillLocalUnit");

    /// <summary>Presses a key for one frame, as a tap on the keyboard does.</summary>
    public void Tap(string key)
    {
        HoldKey(key);
        World.Frame();
        ReleaseKey(key);
    }

    /// <summary>Holds a key (a key code name such as "W" or "F") down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(string key) => Call("HoldKey", key, true);

    public void ReleaseKey(string key) => Call("HoldKey", key, false);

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
