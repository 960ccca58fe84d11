namespace Vardelin.Testing;

// What an arena's spawners hold at most.
public sealed partial class TestClient
{
    /// <summary>The most mobs the arena's active spawners keep alive together; 0 outside a battle.</summary>
    public int MobCapacity => Agent.MobCapacity();

    /// <summary>"name=living/most" of each spawner that has more living mobs than it keeps; empty when none has.</summary>
    public IReadOnlyList<string> OverfullSpawners => Agent.OverfullSpawners();
}
