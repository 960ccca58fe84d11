using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Everything that makes one arena: its light and ground, the shape of its land, its water, paths and clearings,
/// the team starts, its plants and rocks and its landmarks. The builder turns it into scene objects.
/// </summary>
public sealed record ArenaPlan
{
    public required string Name { get; init; }

    public int OpensAtLevel { get; init; } = 1;

    public bool OnMapChoice { get; init; } = true;

    public required string Music { get; init; }

    /// <summary>Metres along x and along z; the arena's middle is the world's origin.</summary>
    public float Width { get; init; } = 200f;

    public float Depth { get; init; } = 200f;

    /// <summary>Everything random in the arena comes from this, so it builds the same every time.</summary>
    public int Seed { get; init; }

    public required ArenaLight Light { get; init; }

    public required GroundPalette Palette { get; init; }

    /// <summary>The height of the rolling hills in metres, and how many rises fit in 100 m.</summary>
    public float HillHeight { get; init; } = 4f;

    public float HillsPer100M { get; init; } = 2f;

    /// <summary>Height in metres added to the hills at a point, for what makes the arena its own.</summary>
    public Func<float, float, float>? Shape { get; init; }

    /// <summary>The border: a wall of this height, in metres, round the arena, its crown this far in from the edge.</summary>
    public float BorderHeight { get; init; } = 12f;

    public float BorderWidth { get; init; } = 14f;

    /// <summary>The height of still water; the ground is shaped round it.</summary>
    public float WaterLevel { get; init; }

    public WaterBody[] Water { get; init; } = [];

    /// <summary>Winding paths of packed earth, each through its points; the first joins the two team starts.</summary>
    public Vector2[][] Paths { get; init; } = [];

    /// <summary>Open, level clearings: centre and radius. The team starts get theirs anyway.</summary>
    public (Vector2 Centre, float Radius)[] Clearings { get; init; } = [];

    /// <summary>The team starts on the ground plane; each faces the other.</summary>
    public required Vector2 Team1 { get; init; }

    public required Vector2 Team2 { get; init; }

    public FloraPlan[] Flora { get; init; } = [];

    public LandmarkPlan[] Landmarks { get; init; } = [];

    /// <summary>How many mobs the spawners keep alive at once, about.</summary>
    public int Mobs { get; init; } = 60;

    public Rect WorldRect => new(-Width / 2f, -Depth / 2f, Width, Depth);
}
