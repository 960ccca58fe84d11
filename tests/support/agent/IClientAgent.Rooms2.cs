namespace Vardelin.Testing;

// What an arena's spawners hold at most, for telling a battle's own mobs from a second set.
public partial interface IClientAgent
{
    /// <summary>The most mobs the arena's active spawners keep alive together.</summary>
    int MobCapacity();

    /// <summary>"name=living/most" of each spawner with more living mobs than it keeps.</summary>
    string[] OverfullSpawners();
}
