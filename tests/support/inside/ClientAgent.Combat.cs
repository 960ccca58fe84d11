using System.Globalization;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// The fight as one client runs it: what each unit is doing, its fighting figures, and the commands a player gives
// through the HUD's ability buttons.
public static partial class ClientAgent
{
    /// <summary>
    /// What the unit is doing here: "Driver" or, for an attack, "AttackDriver index preHit cycle hitTime"
    /// (cycle is the length of the running cycle in seconds); "" without such a unit or driver.
    /// </summary>
    public static string DriverOf(int viewId)
    {
        if (Find(viewId) is not { Driver: { } driver })
            return "";
        if (driver is not AttackDriver attack)
            return driver is SpecialDriver special ? $"{driver.GetType().Name}:{special.Name}" : driver.GetType().Name;
        return string.Create(CultureInfo.InvariantCulture,
            $"AttackDriver {attack.AttackIndexInCycle} {(attack.IsPreHit ? 1 : 0)} {attack.AttackElapsed.Target:G7} {attack.HitTime:G7}");
    }

    /// <summary>The mood of the unit's brain where it is decided ("" without one or elsewhere).</summary>
    public static string MoodOf(int viewId) => Find(viewId)?.Brain?.Mood?.GetType().Name ?? "";

    /// <summary>"x z" of the ground an idle mob keeps to, where it is decided; "" when it is not idling.</summary>
    public static string HomeOf(int viewId) => Find(viewId)?.Brain?.Mood is IdleMood idle
        ? string.Create(CultureInfo.InvariantCulture, $"{idle.IdleCenter.X:G7} {idle.IdleCenter.Z:G7}")
        : "";

    /// <summary>
    /// "damage speed defense critical range radius|coefs|hits" of a unit: what its basic attack is made of.
    /// </summary>
    public static string StatsOf(int viewId)
    {
        if (Find(viewId) is not { } unit)
            return "";
        float[] coefs = (unit.Data is PlayerUnitData ? GameData.Settings.PlayerAttackSpeedCoefs : unit.AttackSpeedCoefs) ?? [];
        return string.Create(CultureInfo.InvariantCulture,
            $"{unit.AttackDamage.Value:G7} {unit.AttackSpeed.Value:G7} {unit.Defense:G7} {unit.AttackCriticalChance.Value:G7} {unit.AttackRange:G7} {unit.Radius:G7}|")
            + string.Join(' ', coefs.Select(c => c.ToString("G7", CultureInfo.InvariantCulture))) + "|"
            + string.Join(' ', unit.AttackHits.Select(c => c.ToString("G7", CultureInfo.InvariantCulture)));
    }

    /// <summary>The local unit's view id, or 0.</summary>
    public static int LocalViewId() => LocalUnit?.QuorelView?.ViewId ?? 0;

    /// <summary>The critical coefficient of the main settings.</summary>
    public static float CriticalCoef() => GameData.Settings.PlayerCriticalCoef;

    /// <summary>"xp full coef" for the mob with this view id, as this account's rewards would read it.</summary>
    public static string RewardOf(int viewId)
    {
        if (Find(viewId)?.Data is not MobData data)
            return "";
        var full = GameContext.Instance.Account.CanFullyConferMobDeath(data);
        return string.Create(CultureInfo.InvariantCulture,
            $"{data.XP} {(full ? 1 : 0)} {GameData.Settings.ExperienceOverLevelPvECoef:G7}");
    }

    /// <summary>
    /// Presses an ability button holding this ability at its first level, as the HUD does: the brain takes the
    /// command, finds a target for a targeted one, and runs the ability's drivers. False when it refuses.
    /// </summary>
    public static bool UseAbility(string name)
    {
        var brain = ArenaController.PlayerArenaController?.PlayerBrain;
        var row = GameData.PlayerAbilityData.FirstOrDefault(a => a.Name == name);
        return brain is not null && row is { Levels.Length: > 0 } && brain.CommandUseAbility(row.Levels[0]);
    }

    /// <summary>Cooldowns off or on for every ability of this client, as the developer panel switches them.</summary>
    public static void NoCooldowns(bool on) => Ability.IsNoCooldown = on;

    /// <summary>
    /// On the master, a mob of this kind on the ground this far in front of the local unit, with its mood or
    /// without; its view id, or 0.
    /// </summary>
    public static int SpawnMob(string name, float distance, bool brains) => LocalUnit is { } self
        ? SpawnMobAt(name, self.Position.X + self.Forward.X * distance, self.Position.Z + self.Forward.Z * distance,
            brains)
        : 0;

    /// <summary>On the master, a mob of this kind on the ground at (x, z), facing the local unit; its view id, or 0.</summary>
    public static int SpawnMobAt(string name, float x, float z, bool brains)
    {
        if (ArenaController.Instance is not { } arena || LocalUnit is not { } self || !QuorelNetwork.IsMasterClient)
            return 0;
        var data = arena.Data.GetMobData(name);
        var origin = new Vector3(x, self.Position.Y + 6, z);
        if (data is null || !arena.GetSurfacePoint(new Ray(origin, Vector3.Down), 40, out var ground))
            return 0;
        var facing = self.Position - ground;
        facing.Y = 0;
        var rotation = facing.Normalized == Vector3.Zero ? Quaternion.Identity
            : Quaternion.LookRotation(facing.Normalized, Vector3.Up);
        return arena.SpawnTestMob(data, ground, rotation, !brains)?.QuorelView?.ViewId ?? 0;
    }

    /// <summary>
    /// A hit of the local unit on another, dealt as a bite deals it once its timing has passed: defence, the
    /// master's decision and the broadcast all follow. False without either unit.
    /// </summary>
    public static bool Hit(int viewId, float damage)
    {
        if (LocalUnit is not { } self || Find(viewId) is not { } target)
            return false;
        self.HitTarget(target.Healths, damage, false);
        return true;
    }

    /// <summary>
    /// A unit removed over the network by this client, as the client that decides for a sunk body removes it. False
    /// without the unit, or where this client takes itself for no decider of it.
    /// </summary>
    public static bool Remove(int viewId)
    {
        if (Find(viewId) is not { QuorelView: { IsMine: true } } unit)
            return false;
        unit.NetworkService?.CanDestroy();
        return true;
    }

    /// <summary>
    /// The local unit drains another as a biting ability's drain does, healing by this much: the drain's modifier is
    /// set so that it takes this much of the victim's attack damage. False without either unit.
    /// </summary>
    public static bool Drain(int viewId, float heal)
    {
        if (LocalUnit is not { } self || Find(viewId) is not { } victim || !(victim.AttackDamage.Value > 0))
            return false;
        victim.ApplyImpact(new LifestealAct { Modifier = heal / victim.AttackDamage.Value }, self);
        return true;
    }
}
