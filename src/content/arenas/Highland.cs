/*
 * Describes the highland arena as one ArenaPlan, plus the Terraces function that steps its land.
 * Land.Shape calls Terraces through Plan.Shape for every sample and adds the result to the hills.
 * Clearings, paths and border come after, so a path crosses the shelf faces on a blurred, gentler
 * copy of them.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>A bright, windswept highland of stepped terraces and cliffs, rock spires and a ruin on the top.</summary>
static class Highland
{
    /// <summary>
    /// RockSlope goes with Terraces: a shelf face peaks at a slope of about 0.73, just under the
    /// palette's default of 0.75, so the lower 0.5 lets its stone show. Three paths branch from the
    /// first and meet at (0, 62), beside the High Keep.
    /// </summary>
    public static ArenaPlan Plan { get; } = new()
    {
        Name = "Highland",
        OpensAtLevel = 10,
        Music = "music_highland",
        Seed = 303,
        Light = new ArenaLight(SkyTop: new(0.22f, 0.48f, 0.88f), SkyHorizon: new(0.76f, 0.86f, 0.95f),
            AmbientSky: new(0.5f, 0.58f, 0.72f), AmbientGround: new(0.42f, 0.38f, 0.32f),
            Sun: new(1f, 0.97f, 0.9f), SunIntensity: 1f, SunHeight: 58f, SunBearing: -60f)
        { FogStart = 80f, FogEnd = 280f },
        Palette = new GroundPalette(Grass: new(0.38f, 0.47f, 0.24f), GrassLight: new(0.5f, 0.54f, 0.29f),
            GrassDry: new(0.64f, 0.56f, 0.35f), Path: new(0.6f, 0.55f, 0.45f), Sand: new(0.66f, 0.62f, 0.5f),
            Bed: new(0.4f, 0.4f, 0.36f), Rock: new(0.56f, 0.53f, 0.49f), RockHigh: new(0.7f, 0.68f, 0.64f))
        { Crest = new(0.52f, 0.5f, 0.46f), RockSlope = 0.5f },
        HillHeight = 4f,
        HillsPer100M = 2.5f,
        Shape = Terraces,
        BorderHeight = 18f,
        BorderWidth = 16f,
        Team1 = new(-64f, -34f),
        Team2 = new(64f, -30f),
        Paths =
        [
            [new(-64f, -34f), new(-36f, -44f), new(0f, -40f), new(36f, -44f), new(64f, -30f)],
            [new(0f, -40f), new(-8f, -2f), new(6f, 34f), new(0f, 62f)],
            [new(-36f, -44f), new(-58f, 8f), new(-40f, 56f), new(0f, 62f)],
            [new(36f, -44f), new(56f, 14f), new(36f, 56f), new(0f, 62f)],
        ],
        Landmarks =
        [
            new(LandmarkKind.Ruin, "High Keep", new(0f, 66f), 1.2f),
            new(LandmarkKind.Spire, "Needle", new(-34f, 18f)),
            new(LandmarkKind.Spire, "Twin Needle", new(40f, 30f), 0.8f),
            new(LandmarkKind.StoneRing, "Wind Ring", new(22f, -6f)),
        ],
        Flora =
        [
            new(PieceKind.Conifer, 22, 4, 12f, Habitat.Open) { MinScale = 0.7f, MaxScale = 1.1f },
            new(PieceKind.Rock, 45, 5, 9f, Habitat.Open | Habitat.Stony),
            new(PieceKind.Boulder, 26, 3, 10f, Habitat.Open | Habitat.Stony),
            new(PieceKind.Grass, 100, 12, 9f, Habitat.Open),
            new(PieceKind.Flowers, 24, 6, 6f, Habitat.Open),
            new(PieceKind.Bush, 16, 3, 6f, Habitat.Open),
            new(PieceKind.DeadTree, 6, 1, 1f, Habitat.Open),
            new(PieceKind.Boulder, 40, 4, 14f, Habitat.Border) { MinScale = 1.2f, MaxScale = 2f },
            new(PieceKind.Rock, 30, 6, 12f, Habitat.Border),
        ],
    };

    // The land climbs northward in shelves with steep rock faces between them; the paths grade their way up.
    static float Terraces(float x, float z)
    {
        // Climbs from 0 m at z = -70 to 16 m at z = 80, and stays level beyond either end.
        var rise = Maths.Clamp01((z + 70f) / 150f) * 16f;
        var step = rise / 5.5f;
        var whole = MathF.Floor(step);
        // A shelf is level for the first 78% of its step and climbs to the next in the rest, about
        // 11 m of ground. At z = 5 the step is 1.45, so the height is 5.5 m; at z = 27.5 it is
        // 1.89, about halfway up to 11 m.
        var face = Maths.SmoothStep(0f, 1f, (step - whole - 0.78f) / 0.22f);
        // Up to about 1.25 m either way, added after the stepping, so shelves undulate while their
        // faces stay at the same z.
        var ragged = (Maths.PerlinNoise(x * 0.04f, z * 0.04f) - 0.5f) * 2.5f;
        return ((whole + face) * 5.5f) + ragged;
    }
}
