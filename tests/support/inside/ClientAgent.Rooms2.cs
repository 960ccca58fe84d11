/*
 * Compares the mobs alive in an arena with what its living spawners may hold. A second set of mobs
 * spawned over the first shows up as a spawner above its maximum.
 */
using Stage;
using Tovik;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// What an arena's spawners hold at most, for telling a battle's own mobs from a second set.
public sealed partial class ClientAgent
{
    public int MobCapacity() => Spawners().Sum(spawner => spawner._maxCount);

    /// <summary>
    /// Lists only spawners above their limit: one holding 5 living mobs with a maximum of 4 ends in
    /// =5/4. A spawner without living mobs counts as 0.
    /// </summary>
    public string[] OverfullSpawners()
    {
        // Dead mobs and those without a spawner are left out, as they take up no spawner's room.
        var living = (ArenaController.Instance?.Mobs ?? [])
            .Where(mob => mob.Healths.IsAlive && mob.Brain is MobBrain { Spawner: not null })
            .GroupBy(mob => ((MobBrain)mob.Brain!).Spawner!)
            .ToDictionary(group => group.Key, group => group.Count());
        return [.. Spawners()
            .Where(spawner => living.GetValueOrDefault(spawner) > spawner._maxCount)
            .Select(spawner => FormattableString.Invariant(
                $"{spawner.SceneObject.Name}={living[spawner]}/{spawner._maxCount}"))];
    }

    static IEnumerable<MobSpawnerArea> Spawners() =>
        SceneObject.FindAll<MobSpawnerArea>().Where(spawner => spawner.IsAlive());
}
