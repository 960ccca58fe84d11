/*
 * Describes the forest arena purely as data, in one ArenaPlan that Arenas.All lists. ArenaScenes
 * makes the scene and asset names from its Name and looks up its Music, while Land shapes and
 * paints the ground from its hills, water, paths and palette. It sets no Shape, so the land starts
 * as rolling noise alone, before water, paths and border change it.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>A deep, misty fir forest round a dark lake, in cool light, with ferns and toadstools underfoot.</summary>
static class Forest
{
    /// <summary>
    /// Positions are metres on the ground plane, x then z. The second path leaves a point of the
    /// first and ends at Team2, closing a loop round the lake; it stays about 37 m or more from the
    /// centre of a lake 24 m in radius, so no ford rises. HillHeight 6 starts the land roughly 1.2
    /// to 7.2 m above the water. Conifer is listed twice: 60 clusters of 9 inside, then 100 of 11,
    /// larger, to close the border.
    /// </summary>
    public static ArenaPlan Plan { get; } = new()
    {
        Name = "Forest",
        OpensAtLevel = 5,
        Music = "music_forest",
        Seed = 202,
        Light = new ArenaLight(SkyTop: new(0.4f, 0.54f, 0.62f), SkyHorizon: new(0.7f, 0.78f, 0.76f),
            AmbientSky: new(0.5f, 0.6f, 0.63f), AmbientGround: new(0.25f, 0.3f, 0.24f),
            Sun: new(0.92f, 0.95f, 0.88f), SunIntensity: 0.82f, SunHeight: 55f, SunBearing: 20f)
        { FogStart = 18f, FogEnd = 140f, Fog = new(0.66f, 0.74f, 0.73f), ShadowStrength = 0.6f },
        Palette = new GroundPalette(Grass: new(0.22f, 0.4f, 0.2f), GrassLight: new(0.3f, 0.47f, 0.22f),
            GrassDry: new(0.44f, 0.36f, 0.22f), Path: new(0.46f, 0.36f, 0.25f), Sand: new(0.5f, 0.45f, 0.33f),
            Bed: new(0.22f, 0.25f, 0.2f), Rock: new(0.42f, 0.44f, 0.42f), RockHigh: new(0.5f, 0.52f, 0.5f))
        {
            Crest = new(0.17f, 0.3f, 0.18f),
            RockSlope = 0.95f,
            WaterShallow = new(0.35f, 0.55f, 0.5f, 0.75f),
            WaterDeep = new(0.08f, 0.22f, 0.27f, 0.9f),
        },
        HillHeight = 6f,
        HillsPer100M = 2.2f,
        Water = [new Lake(new(18f, 22f), 24f, 3f)],
        Team1 = new(-64f, -22f),
        Team2 = new(64f, -10f),
        Paths =
        [
            [new(-64f, -22f), new(-32f, -32f), new(0f, -26f), new(32f, -18f), new(64f, -10f)],
            [new(-32f, -32f), new(-38f, 18f), new(-12f, 60f), new(28f, 64f), new(58f, 34f), new(64f, -10f)],
        ],
        Clearings = [(new(-12f, -62f), 12f)],
        Landmarks =
        [
            new(LandmarkKind.GreatTree, "Elder Fir", new(-46f, 52f), 1.15f),
            new(LandmarkKind.StoneRing, "Moss Ring", new(-8f, -62f)),
            new(LandmarkKind.Ruin, "Sunken Keep", new(60f, 58f)),
        ],
        Flora =
        [
            new(PieceKind.Conifer, 60, 9, 16f, Habitat.Open | Habitat.Stony) { MinScale = 0.9f, MaxScale = 1.5f },
            new(PieceKind.Broadleaf, 8, 4, 10f, Habitat.Open),
            new(PieceKind.Birch, 10, 5, 9f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Bush, 16, 4, 8f, Habitat.Open),
            new(PieceKind.Fern, 80, 10, 9f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Mushrooms, 40, 3, 4f, Habitat.Open),
            new(PieceKind.Grass, 40, 8, 7f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Log, 14, 1, 1f, Habitat.Open),
            new(PieceKind.Rock, 16, 3, 6f, Habitat.Open | Habitat.Stony),
            new(PieceKind.DeadTree, 8, 1, 1f, Habitat.Open | Habitat.Bank),
            new(PieceKind.Reeds, 16, 6, 6f, Habitat.Bank | Habitat.Shallows),
            new(PieceKind.Conifer, 100, 11, 18f, Habitat.Border) { MinScale = 1.1f, MaxScale = 1.7f },
        ],
    };
}
