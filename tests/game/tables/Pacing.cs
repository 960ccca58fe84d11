using Game.Tests.Tables.Model;

namespace Game.Tests.Tables;

/// <summary>
/// The pacing model of the design note, computed from the tables: a player with every attribute at level 1 who
/// walks to the next mob, fights it with the basic attack alone and rests when the fight cost more health than the
/// walk gives back.
/// </summary>
public sealed class Pacing(TableSet tables)
{
    /// <summary>Seconds between two mobs: about sixty of them share an arena some 200 m across.</summary>
    public const float WalkSeconds = 6;

    private MainSettings Settings => tables.Settings;

    public HeroLevelData Hero(int level) => tables.HeroLevels[Math.Clamp(level - 1, 0, tables.HeroLevels.Length - 1)];

    public static bool IsBoss(MobData mob) => mob.GemsChance >= 1 && mob.Gems.Min > 0;

    public float RunningSpeed(int level) =>
        MathF.Min(Settings.PlayerMaxSpeed, Hero(level).Speed * Settings.PlayerRunningSpeedCoef);

    /// <summary>Damage a second of the basic attack's combo against a defence, criticals averaged in.</summary>
    public float PlayerDps(int level, float defense)
    {
        var hero = Hero(level);
        var attackSpeed = MathF.Min(Settings.PlayerMaxAttackSpeed, hero.AttackSpeed) / 60 *
            Settings.PlayerAttackSpeedCoef;
        var combo = Settings.PlayerAttackSpeedCoefs!;
        var hitsPerSecond = combo.Length / combo.Sum(coef => 1 / (attackSpeed * coef));
        return hero.AttackDamage * Critical(hero.CriticalChance) * hitsPerSecond * (1 - defense / 100);
    }

    public float MobDps(MobData mob, int playerLevel) =>
        mob.AttackDamage * mob.AttackSpeed * Critical(mob.CriticalChance) * (1 - Hero(playerLevel).Defense / 100);

    /// <summary>Seconds for a lone player to kill the mob, and for the mob to kill the player.</summary>
    public (float Kill, float Die) Duel(int level, MobData mob) =>
        (mob.Health / PlayerDps(level, mob.Defense), Hero(level).Health / MobDps(mob, level));

    /// <summary>Seconds from leaving one kill to the next: the walk, the fight and any rest it needs.</summary>
    public float KillSeconds(int level, MobData mob)
    {
        var (kill, _) = Duel(level, mob);
        var hero = Hero(level);
        var healedPerSecond = Settings.PlayerRegeneration * hero.Health / Settings.PlayerRegenerationInterval;
        var rest = kill * MobDps(mob, level) / healedPerSecond -
            MathF.Max(0, WalkSeconds - Settings.PlayerRegenerationDelay);
        return WalkSeconds + kill + MathF.Max(0, rest);
    }

    public int Experience(int level, MobData mob) => mob.Level + Settings.AllowedExperienceLevelThresholdPvE >= level
        ? mob.XP
        : (int)(mob.XP * Settings.ExperienceOverLevelPvECoef);

    /// <summary>The kinds an arena holds: the mobs of its level band, up to the next arena's, but its boss.</summary>
    public MobData[] Kinds(ArenaData arena)
    {
        var next = tables.Arenas.Where(other => other.RequiredLevel > arena.RequiredLevel)
            .Select(other => other.RequiredLevel).DefaultIfEmpty(int.MaxValue).Min();
        return [.. tables.Mobs.Where(mob => !IsBoss(mob) && mob.Level >= arena.RequiredLevel && mob.Level < next)];
    }

    /// <summary>The open arena whose fair kinds (no more than one level above the player) give most experience.</summary>
    public MobData[] BestHunt(int level) => tables.Arenas
        .Where(arena => arena.RequiredLevel <= level && Kinds(arena).Length > 0)
        .Select(arena => Kinds(arena).Where(mob => mob.Level <= level + 1).DefaultIfEmpty(Kinds(arena)[0]).ToArray())
        .MaxBy(kinds => kinds.Sum(mob => Experience(level, mob)) / kinds.Sum(mob => KillSeconds(level, mob)))!;

    private float Critical(float chance) => 1 + chance / 100 * (Settings.PlayerCriticalCoef - 1);
}
