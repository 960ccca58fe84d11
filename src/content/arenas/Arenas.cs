namespace Vardelin.Content.Arenas;

/// <summary>Every arena of the game by name: the four of the map choice in the order they open, then the tests.</summary>
public static class Arenas
{
    public static IReadOnlyList<ArenaPlan> All { get; } =
        [Meadow.Plan, Forest.Plan, Highland.Plan, Shore.Plan, TestArenas.First, TestArenas.Second];

    /// <summary>The arenas with a button on the map choice.</summary>
    public static IEnumerable<ArenaPlan> OnMapChoice => All.Where(plan => plan.OnMapChoice);

    /// <summary>The arena of that name, or null.</summary>
    public static ArenaPlan? Find(string name) => All.FirstOrDefault(plan => plan.Name == name);

    /// <summary>Builds the arena of that name into the scene being built.</summary>
    public static ArenaLayout Build(string name) =>
        ArenaBuilder.Build(Find(name) ?? throw new ArgumentException($"There is no arena named {name}.", nameof(name)));
}
