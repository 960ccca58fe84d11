/*
 * Holds two fixed arena plans as plain data, both lit and coloured from the meadow's plan and kept
 * off the map choice.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>Two plain arenas for trying things out, reached from the developer panel only.</summary>
static class TestArenas
{
    /// <summary>
    /// Static initialisers run in the order they are written, so this field and the next must stay
    /// above the plans, which would otherwise take in default values.
    /// </summary>
    static readonly ArenaLight Daylight = Meadow.Plan.Light;

    static readonly GroundPalette Plain = Meadow.Plan.Palette;

    public static ArenaPlan First { get; } = new()
    {
        Name = "TestArena_1",
        OnMapChoice = false,
        Music = "music_meadow",
        Width = 60f,
        Depth = 60f,
        Seed = 1,
        Light = Daylight,
        Palette = Plain,
        HillHeight = 0.4f,
        BorderHeight = 6f,
        BorderWidth = 8f,
        Team1 = new(-18f, 0f),
        Team2 = new(18f, 0f),
        Mobs = 8,
        Flora = [new(PieceKind.Grass, 20, 8, 6f, Habitat.Open)],
    };

    /// <summary>
    /// The lake spans 4 to 20 on the second axis (12 ± 8), so the straight line between the teams,
    /// at -8, misses it by 12; at 1.5 deep, over WadeDepth, its middle blocks walking.
    /// </summary>
    public static ArenaPlan Second { get; } = new()
    {
        Name = "TestArena_2",
        OnMapChoice = false,
        Music = "music_meadow",
        Width = 100f,
        Depth = 60f,
        Seed = 2,
        Light = Daylight,
        Palette = Plain,
        HillHeight = 1.5f,
        BorderHeight = 6f,
        BorderWidth = 8f,
        Water = [new Lake(new(0f, 12f), 8f, 1.5f)],
        Team1 = new(-36f, -8f),
        Team2 = new(36f, -8f),
        Mobs = 12,
        Flora =
        [
            new(PieceKind.Grass, 30, 8, 6f, Habitat.Open),
            new(PieceKind.Rock, 8, 3, 5f, Habitat.Open),
            new(PieceKind.Broadleaf, 4, 3, 6f, Habitat.Open),
        ],
    };
}
