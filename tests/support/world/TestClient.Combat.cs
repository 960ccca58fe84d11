using System.Globalization;

namespace Vardelin.Testing;

// The fight as a scenario reads and commands it.
public sealed partial class TestClient
{
    /// <summary>The local unit's network id, or 0 without one.</summary>
    public int LocalId => Agent.LocalViewId();

    /// <summary>The driver a unit runs here, by class name ("" for none); see <see cref="AttackOf"/> for attacks.</summary>
    public string DriverOf(int viewId) => Agent.DriverOf(viewId).Split(' ')[0];

    /// <summary>The running attack of a unit here: its combo step, whether its hit is still to come, the cycle's
    /// length and its hit fraction; null when the unit is not attacking.</summary>
    public AttackView? AttackOf(int viewId)
    {
        var parts = Agent.DriverOf(viewId).Split(' ');
        return parts is ["AttackDriver", var index, var preHit, var cycle, var hit]
            ? new AttackView(int.Parse(index, CultureInfo.InvariantCulture), preHit == "1", Parse(cycle), Parse(hit))
            : null;
    }

    /// <summary>The mood of a unit's brain on the client that decides for it, by class name, or "".</summary>
    public string MoodOf(int viewId) => Agent.MoodOf(viewId);

    /// <summary>Where an idle mob keeps to (x, z), as the client that decides for it knows; null when not idling.</summary>
    public (float X, float Z)? HomeOf(int viewId) =>
        Agent.HomeOf(viewId).Split(' ') is [var x, var z] ? (Parse(x), Parse(z)) : null;

    /// <summary>What a unit's basic attack is made of, as this client holds it; null without the unit.</summary>
    public UnitStats? StatsOf(int viewId)
    {
        var text = Agent.StatsOf(viewId);
        if (text.Length == 0)
            return null;
        var groups = text.Split('|');
        var f = groups[0].Split(' ').Select(Parse).ToArray();
        float[] List(string g) => g.Length == 0 ? [] : [.. g.Split(' ').Select(Parse)];
        return new UnitStats(f[0], f[1], f[2], f[3], f[4], f[5], List(groups[1]), List(groups[2]));
    }

    /// <summary>The critical multiplier of the game's settings.</summary>
    public float CriticalCoef => Agent.CriticalCoef();

    /// <summary>A mob's experience, whether this account gets it in full, and the reduction when not.</summary>
    public (int Xp, bool Full, float Coef)? RewardOf(int viewId)
    {
        var parts = Agent.RewardOf(viewId).Split(' ');
        return parts.Length < 3 ? null
            : (int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1] == "1", Parse(parts[2]));
    }

    /// <summary>Commands an ability as its HUD button does; false when the brain refuses it.</summary>
    public bool UseAbility(string name) => Agent.UseAbility(name);

    /// <summary>Turns every cooldown of this client off (or back on), as the developer switch does.</summary>
    public void NoCooldowns(bool on = true) => Agent.NoCooldowns(on);

    /// <summary>On the master: a mob of this kind this far in front of the local unit; its network id, or 0.</summary>
    public int SpawnMob(string name, float distance = 4, bool brains = true) =>
        Agent.SpawnMob(name, distance, brains);

    /// <summary>On the master: a mob of this kind on the ground at (x, z); its network id, or 0.</summary>
    public int SpawnMobAt(string name, float x, float z, bool brains = true) =>
        Agent.SpawnMobAt(name, x, z, brains);

    /// <summary>One hit of the local unit on another, of this much before defence, as a finished bite deals it.</summary>
    public bool Hit(int viewId, float damage) => Agent.Hit(viewId, damage);

    /// <summary>The unit removed over the network, as its deciding client removes a sunk body; false elsewhere.</summary>
    public bool Remove(int viewId) => Agent.Remove(viewId);

    /// <summary>The local unit drains another, as a biting ability does, and heals by this much.</summary>
    public bool Drain(int viewId, float heal) => Agent.Drain(viewId, heal);
}

/// <summary>A running basic attack as one client sees it.</summary>
public readonly record struct AttackView(int Index, bool PreHit, float Cycle, float HitTime);

/// <summary>A unit's fighting figures: what its basic attack deals and how it is timed.</summary>
public sealed record UnitStats(float Damage, float Speed, float Defense, float Critical, float Range, float Radius,
    IReadOnlyList<float> SpeedCoefs, IReadOnlyList<float> HitTimes)
{
    public override string ToString() => FormattableString.Invariant(
        $"damage {Damage} speed {Speed} defense {Defense} critical {Critical} range {Range} radius {Radius} ")
        + $"coefs [{string.Join(' ', SpeedCoefs)}] hits [{string.Join(' ', HitTimes)}]";
}
