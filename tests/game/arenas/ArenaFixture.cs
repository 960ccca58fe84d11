using Stage;
using Vardelin.Content.Arenas;

namespace Game.Tests.ArenaScenes;

/// <summary>Arena tests build into the engine's one scene, so they take turns and start from a clean engine.</summary>
[CollectionDefinition(nameof(ArenaFixture), DisableParallelization = true)]
public sealed class ArenaCollection;

[Collection(nameof(ArenaFixture))]
public abstract class ArenaFixture
{
    protected ArenaFixture() => Clock = Engine.ResetForTests();

    protected ManualClock Clock { get; }

    public static TheoryData<string> Names => [.. Arenas.All.Select(plan => plan.Name)];

    /// <summary>Builds an arena into a fresh engine.</summary>
    protected static ArenaLayout Fresh(string name)
    {
        Engine.ResetForTests();
        return Arenas.Build(name);
    }
}
