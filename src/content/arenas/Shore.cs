/*
 * Describes one arena purely as data, read by the code that shapes, plants and pictures it. Land
 * makes the ground from the water, paths, clearings and landmarks, adding level clearings round
 * both team starts and every landmark. Scatter tests each planting spot against that ground, so
 * moving water or paths also moves what grows. Coordinates are metres from the arena's middle, x
 * first and then z.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>A shore at golden hour: a sandy beach on the open sea, reedy pools and a brook behind the dunes.</summary>
static class Shore
{
    /// <summary>
    /// One shared object, built once. The second and third paths begin at points of the first, (0,
    /// -40) and (-30, -46), and the first runs from Team1 to Team2, so change these together. The
    /// brook's last point lies about 2.8 m from the first lake's centre, which makes them meet.
    /// Reeds carry Habitat.Shallows and may stand in water less than 0.6 m deep; kinds with Open
    /// alone stay back from water, and adding Bank lets them grow beside it. A landmark's kind
    /// picks its mesh and its name is only a label, so "Old Lighthouse" is built as a Ruin.
    /// </summary>
    public static ArenaPlan Plan { get; } = new()
    {
        Name = "Shore",
        OpensAtLevel = 15,
        Music = "music_shore",
        Seed = 404,
        Light = new ArenaLight(SkyTop: new(0.36f, 0.48f, 0.76f), SkyHorizon: new(1f, 0.79f, 0.58f),
            AmbientSky: new(0.62f, 0.56f, 0.6f), AmbientGround: new(0.44f, 0.34f, 0.26f),
            Sun: new(1f, 0.78f, 0.5f), SunIntensity: 1.1f, SunHeight: 17f, SunBearing: 62f)
        { FogStart = 50f, FogEnd = 230f, Fog = new(0.95f, 0.77f, 0.6f) },
        Palette = new GroundPalette(Grass: new(0.45f, 0.55f, 0.28f), GrassLight: new(0.6f, 0.62f, 0.32f),
            GrassDry: new(0.74f, 0.66f, 0.42f), Path: new(0.72f, 0.63f, 0.47f), Sand: new(0.88f, 0.77f, 0.56f),
            Bed: new(0.52f, 0.46f, 0.34f), Rock: new(0.56f, 0.5f, 0.45f), RockHigh: new(0.64f, 0.59f, 0.53f))
        {
            Crest = new(0.42f, 0.49f, 0.27f),
            WaterShallow = new(0.45f, 0.68f, 0.66f, 0.7f),
            RockSlope = 0.85f,
            WaterDeep = new(0.16f, 0.36f, 0.5f, 0.88f),
        },
        HillHeight = 3f,
        HillsPer100M = 1.5f,
        BorderHeight = 10f,
        Water =
        [
            new Sea(Beach: 16f),
            new Lake(new(-40f, 22f), 12f, 1f),
            new Lake(new(30f, 36f), 15f, 1.6f),
            new Lake(new(-2f, 72f), 9f, 0.6f),
            new Brook([new(-80f, 62f), new(-58f, 40f), new(-42f, 24f)], Width: 3f, Depth: 0.9f),
        ],
        Team1 = new(-62f, -36f),
        Team2 = new(62f, -32f),
        Paths =
        [
            [new(-62f, -36f), new(-30f, -46f), new(0f, -40f), new(30f, -46f), new(62f, -32f)],
            [new(0f, -40f), new(6f, 0f), new(-12f, 44f), new(12f, 84f)],
            [new(-30f, -46f), new(-64f, 6f), new(-62f, 60f)],
        ],
        Clearings = [(new(60f, 12f), 12f)],
        Landmarks =
        [
            new(LandmarkKind.Ruin, "Old Lighthouse", new(70f, -54f)),
            new(LandmarkKind.GreatTree, "Heron Tree", new(-12f, 22f)),
            new(LandmarkKind.StoneRing, "Tide Stones", new(52f, 64f)),
        ],
        Flora =
        [
            new(PieceKind.Reeds, 70, 10, 8f, Habitat.Bank | Habitat.Shallows),
            new(PieceKind.Grass, 100, 12, 9f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Bush, 20, 4, 8f, Habitat.Open),
            new(PieceKind.Birch, 12, 4, 10f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Broadleaf, 8, 4, 12f, Habitat.Open),
            new(PieceKind.DeadTree, 10, 1, 1f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Rock, 20, 3, 6f, Habitat.Open | Habitat.Stony),
            new(PieceKind.Log, 12, 1, 1f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Flowers, 20, 6, 6f, Habitat.Open),
            new(PieceKind.Broadleaf, 50, 9, 16f, Habitat.Border) { MinScale = 1f, MaxScale = 1.4f },
            new(PieceKind.Boulder, 16, 3, 10f, Habitat.Border),
        ],
    };
}
