using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Which kind of mob each spawner of an arena keeps: the kinds of the arena's level band, weaker ones by the team
/// starts and stronger ones farther out, and a boss alone at the farthest spot.
/// </summary>
internal sealed class SpawnerKinds
{
    private readonly MobData[] _kinds;
    private readonly MobData _boss;

    private SpawnerKinds(MobData[] kinds, MobData boss) => (_kinds, _boss) = (kinds, boss);

    public static SpawnerKinds For(string arena)
    {
        var table = new ArenaData { Name = arena };
        table.Load();
        var mobs = table.MobData ?? [];
        var plan = Arenas.Find(arena)!;
        var next = Arenas.OnMapChoice.Select(other => other.OpensAtLevel).Where(level => level > plan.OpensAtLevel)
            .DefaultIfEmpty(int.MaxValue).Min();
        var bosses = mobs.Where(IsBoss).OrderBy(mob => mob.Level).ToArray();
        var others = mobs.Where(mob => !IsBoss(mob)).OrderBy(mob => mob.Level).ToArray();
        var band = others.Where(mob => mob.Level >= plan.OpensAtLevel && mob.Level < next).ToArray();
        // An arena above every kind's level, as the test arenas are, keeps the weakest ones.
        if (band.Length == 0)
            band = [.. others.Take(3)];
        // Each arena's boss is the first one above its band, so that every boss has an arena of its own and a player
        // new to the arena cannot beat it alone.
        var boss = bosses.FirstOrDefault(mob => mob.Level >= next) ?? bosses.LastOrDefault() ?? band[^1];
        return new SpawnerKinds(band, boss);
    }

    /// <summary>A boss gives gems for certain.</summary>
    public static bool IsBoss(MobData mob) => mob.GemsChance >= 1 && mob.Gems.Min > 0;

    public MobData Kind(int tier, int index)
    {
        if (tier >= MobSpawnerSpot.BossTier)
            return _boss;
        var n = _kinds.Length;
        var (from, to) = ((tier - 1) * n / 3, tier * n / 3);
        return to > from ? _kinds[from + index % (to - from)] : _kinds[index % n];
    }

    /// <summary>The kind's visual asset, whose name names the kind to the spawner.</summary>
    public CharacterVisualData Visual(int tier, int index)
    {
        var name = Kind(tier, index).Name;
        return Assets.Load<CharacterVisualData>("VisualData/Mobs/" + name) ?? new CharacterVisualData { _name = name };
    }
}
