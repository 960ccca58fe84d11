/*
 * Holds one arena's plan as plain data, with no logic of its own. Land shapes the ground from its
 * brook, paths, clearings and landmarks, Scatter starts its random sequence from the seed, and
 * MiniMap reads the palette and name. Positions are metres on the ground plane with the arena's
 * middle at (0, 0), the second number running along z.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>The first arena: a sunny meadow of rolling grass and broadleaf groves, a brook winding through it.</summary>
static class Meadow
{
    /// <summary>
    /// Built once, and every read returns the same object. Paths join by repeating a point: (-38,
    /// -18), (14, 4) and (40, 12) each stand in two of them, and the first path's ends equal Team1
    /// and Team2, so move such points together. On the border wall Scatter accepts only kinds with
    /// Habitat.Border, hence the second Broadleaf entry. The two whole numbers of a flora entry
    /// multiply to its upper limit, 18 × 7 = 126 for the first, as unsuitable spots are skipped.
    /// </summary>
    public static ArenaPlan Plan { get; } = new()
    {
        Name = "Meadow",
        OpensAtLevel = 1,
        Music = "music_meadow",
        Seed = 101,
        Light = new ArenaLight(SkyTop: new(0.3f, 0.55f, 0.88f), SkyHorizon: new(0.8f, 0.87f, 0.92f),
            AmbientSky: new(0.5f, 0.58f, 0.72f), AmbientGround: new(0.4f, 0.35f, 0.26f),
            Sun: new(1f, 0.92f, 0.76f), SunIntensity: 0.95f, SunHeight: 46f, SunBearing: -35f)
        { FogStart = 60f, FogEnd = 240f },
        Palette = new GroundPalette(Grass: new(0.29f, 0.49f, 0.21f), GrassLight: new(0.42f, 0.58f, 0.25f),
            GrassDry: new(0.6f, 0.58f, 0.32f), Path: new(0.63f, 0.5f, 0.34f), Sand: new(0.76f, 0.7f, 0.52f),
            Bed: new(0.4f, 0.4f, 0.3f), Rock: new(0.52f, 0.5f, 0.46f), RockHigh: new(0.62f, 0.6f, 0.55f))
        { Crest = new(0.24f, 0.38f, 0.18f), RockSlope = 1.3f },
        HillHeight = 5f,
        HillsPer100M = 1.6f,
        Water = [new Brook([new(-25f, -105f), new(-8f, -60f), new(12f, -25f), new(-4f, 12f), new(10f, 52f),
            new(-12f, 105f)], Width: 4f, Depth: 1.3f)],
        Team1 = new(-64f, -12f),
        Team2 = new(64f, 10f),
        Paths =
        [
            [new(-64f, -12f), new(-38f, -18f), new(-12f, -8f), new(14f, 4f), new(40f, 12f), new(64f, 10f)],
            [new(-38f, -18f), new(-34f, 28f), new(-4f, 58f), new(30f, 44f), new(40f, 12f)],
            [new(14f, 4f), new(28f, -40f), new(46f, -58f)],
        ],
        Clearings = [(new(-2f, -58f), 14f), (new(-22f, 48f), 11f)],
        Landmarks =
        [
            new(LandmarkKind.StoneRing, "Stone Ring", new(-40f, 55f)),
            new(LandmarkKind.GreatTree, "Old Oak", new(46f, -56f)),
            new(LandmarkKind.Ruin, "Shepherd's Ruin", new(45f, 62f)),
        ],
        Flora =
        [
            new(PieceKind.Broadleaf, 18, 7, 16f, Habitat.Open),
            new(PieceKind.Birch, 6, 5, 10f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Bush, 22, 4, 8f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Grass, 110, 14, 9f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Flowers, 50, 9, 7f, Habitat.Open),
            new(PieceKind.Rock, 14, 4, 8f, Habitat.Open | Habitat.Stony),
            new(PieceKind.Boulder, 6, 2, 6f, Habitat.Open | Habitat.Stony),
            new(PieceKind.Log, 6, 1, 1f, Habitat.Open),
            new(PieceKind.Reeds, 18, 6, 6f, Habitat.Bank | Habitat.Shallows),
            new(PieceKind.Broadleaf, 80, 10, 18f, Habitat.Border) { MinScale = 1f, MaxScale = 1.5f },
            new(PieceKind.Conifer, 40, 9, 14f, Habitat.Border) { MinScale = 1f, MaxScale = 1.4f },
        ],
    };
}
