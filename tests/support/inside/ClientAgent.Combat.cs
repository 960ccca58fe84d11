/*
 * Reports what units are doing and their fighting figures as compact texts, and gives the commands
 * that start abilities, spawn mobs and deal damage. Most members resolve a view id through Find,
 * or the player through LocalUnit, and answer "", 0 or false when that fails. SpawnMob works out a
 * point and leaves the rest to SpawnMobAt, whose view id can then be passed to the other members.
 */
using System.Globalization;
using Quorel;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// The fight as one client runs it: what each unit is doing, its fighting figures, and the commands a player gives
// through the HUD's ability buttons.
public sealed partial class ClientAgent
{
    public string DriverOf(int viewId)
    {
        if (Find(viewId) is not { Driver: { } driver })
            return "";
        if (driver is not AttackDriver attack)
            return driver is SpecialDriver special ? $"{driver.GetType().Name}:{special.Name}" : driver.GetType().Name;
        // Gives the index in the cycle, 1 before the hit lands or 0 after, the attack's target
        // time and the hit time, as in "AttackDriver 1 1 0.8 0.35".
        return string.Create(CultureInfo.InvariantCulture,
            $"AttackDriver {attack.AttackIndexInCycle} {(attack.IsPreHit ? 1 : 0)} {attack.AttackElapsed.Target:G7} {attack.HitTime:G7}");
    }

    public string MoodOf(int viewId) => Find(viewId)?.Brain?.Mood?.GetType().Name ?? "";

    public string HomeOf(int viewId) => Find(viewId)?.Brain?.Mood is IdleMood idle
        ? string.Create(CultureInfo.InvariantCulture, $"{idle.IdleCenter.X:G7} {idle.IdleCenter.Z:G7}")
        : "";

    public string StatsOf(int viewId)
    {
        if (Find(viewId) is not { } unit)
            return "";
        // A player's speed coefficients come from the game's settings, a mob's from the unit
        // itself; a missing array leaves that section empty. The text has three sections split by
        // "|": six figures, the coefficients, then the hits, as in "10 1.5 2 0.1 3 0.5|1 0.9|0.4".
        float[] coefs = (unit.Data is PlayerUnitData ? GameData.Settings.PlayerAttackSpeedCoefs : unit.AttackSpeedCoefs) ?? [];
        return string.Create(CultureInfo.InvariantCulture,
            $"{unit.AttackDamage.Value:G7} {unit.AttackSpeed.Value:G7} {unit.Defense:G7} {unit.AttackCriticalChance.Value:G7} {unit.AttackRange:G7} {unit.Radius:G7}|")
            + string.Join(' ', coefs.Select(c => c.ToString("G7", CultureInfo.InvariantCulture))) + "|"
            + string.Join(' ', unit.AttackHits.Select(c => c.ToString("G7", CultureInfo.InvariantCulture)));
    }

    public int LocalViewId() => LocalUnit?.QuorelView?.ViewId ?? 0;

    public float CriticalCoef() => GameData.Settings.PlayerCriticalCoef;

    public string RewardOf(int viewId)
    {
        if (Find(viewId)?.Data is not MobData data)
            return "";
        var full = GameContext.Instance.Account.CanFullyConferMobDeath(data);
        return string.Create(CultureInfo.InvariantCulture,
            $"{data.XP} {(full ? 1 : 0)} {GameData.Settings.ExperienceOverLevelPvECoef:G7}");
    }

    public bool UseAbility(string name)
    {
        var brain = ArenaController.PlayerArenaController?.PlayerBrain;
        var row = GameData.PlayerAbilityData.FirstOrDefault(a => a.Name == name);
        // The command gets the ability's first level entry, so a row with no levels is turned down
        // before the index is read.
        return brain is not null && row is { Levels.Length: > 0 } && brain.CommandUseAbility(row.Levels[0]);
    }

    /// <summary>
    /// The switch is static, so it holds for every ability in this client, not just the player's.
    /// </summary>
    public void NoCooldowns(bool on) => Ability.IsNoCooldown = on;

    /// <summary>
    /// With the player at x 10, z 5, facing along z, a distance of 4 asks for a mob at x 10, z 9.
    /// </summary>
    public int SpawnMob(string name, float distance, bool brains) => LocalUnit is { } self
        ? SpawnMobAt(name, self.Position.X + self.Forward.X * distance, self.Position.Z + self.Forward.Z * distance,
            brains)
        : 0;

    public int SpawnMobAt(string name, float x, float z, bool brains)
    {
        // Only the master spawns; any other client gets 0.
        if (ArenaController.Instance is not { } arena || LocalUnit is not { } self || !QuorelNetwork.IsMasterClient)
            return 0;
        var data = arena.Data.GetMobData(name);
        // The ray starts 6 above the player's height, so ground somewhat higher than the player is
        // still found.
        var origin = new Vector3(x, self.Position.Y + 6, z);
        if (data is null || !arena.GetSurfacePoint(new Ray(origin, Vector3.Down), 40, out var ground))
            return 0;
        // The mob turns to the player on the flat, without tilting on a slope. Spawned right at
        // the player it has no direction to face, so it keeps the identity rotation.
        var facing = self.Position - ground;
        facing.Y = 0;
        var rotation = facing.Normalized == Vector3.Zero ? Quaternion.Identity
            : Quaternion.LookRotation(facing.Normalized, Vector3.Up);
        // The last argument is the reverse of brains: asking for a mob with brains passes false.
        return arena.SpawnTestMob(data, ground, rotation, !brains)?.QuorelView?.ViewId ?? 0;
    }

    public bool Hit(int viewId, float damage)
    {
        if (LocalUnit is not { } self || Find(viewId) is not { } target)
            return false;
        // The local unit deals the blow, so it runs through the game's own hit path; true says the
        // blow was dealt, not what it took off.
        self.HitTarget(target.Healths, damage, false);
        return true;
    }

    public bool Remove(int viewId)
    {
        // Only the client that owns the view may remove the unit; elsewhere this returns false.
        if (Find(viewId) is not { QuorelView: { IsMine: true } } unit)
            return false;
        unit.NetworkService?.CanDestroy();
        return true;
    }

    public bool Drain(int viewId, float heal)
    {
        // Written as a negated comparison so that NaN is refused along with zero and less, as the
        // damage is the divisor below.
        if (LocalUnit is not { } self || Find(viewId) is not { } victim || !(victim.AttackDamage.Value > 0))
            return false;
        // The modifier is the heal as a multiple of the victim's attack damage: a heal of 30 from
        // a victim with 12 gives 2.5.
        victim.ApplyImpact(new LifestealAct { Modifier = heal / victim.AttackDamage.Value }, self);
        return true;
    }
}
