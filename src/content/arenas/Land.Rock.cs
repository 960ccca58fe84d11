using Stage;

namespace Vardelin.Content.Arenas;

// Rock faces: steep ground is roughened into crags, so a cliff breaks into facets that each catch the light in
// their own way, and painted in layered bands of stone that vary in tone, with dark seams, lichen on the ledges
// and stains running down.
sealed partial class Land
{
    /// <summary>How steep ground must be, as the height change per metre, before it breaks into crags.</summary>
    const float CragSlope = 1.3f;

    /// <summary>Metres of height that one band of stone spans.</summary>
    const float BandHeight = 6f;

    // Heights change only on faces far too steep to walk, so no path, ford or start moves.
    void Crags()
    {
        var level = Plan.WaterLevel;
        var weight = new float[Heights.Length];
        ForEachSample((i, p) =>
        {
            if (Heights[i] > level + 0.5f)
                weight[i] = Maths.SmoothStep(0f, 1f, (Slope(p) - CragSlope) / 0.8f);
        });
        ForEachSample((i, p) =>
        {
            if (weight[i] <= 0f)
                return;
            var lump = Maths.PerlinNoise((p.X * 0.35f) + 21f, (p.Y * 0.35f) - 13f) - 0.5f;
            Heights[i] += weight[i] * ((lump * 1.8f) + ((Grain(i) - 0.5f) * 1.1f));
        });
    }

    /// <summary>The stone's colour at a sample: its band's tone, seams, stains, lichen and a grain per facet.</summary>
    Color Stone(int i, Vector2 p, float h, float slope)
    {
        var palette = Plan.Palette;
        var stone = Color.Lerp(palette.Rock, palette.RockHigh, Maths.Clamp01((h - Plan.WaterLevel - 4f) / 14f));
        // Bands dip and swell along the face rather than lying as flat as water.
        var wobble = ((Maths.PerlinNoise((p.X * 0.022f) + 7f, (p.Y * 0.022f) + 3f) - 0.5f) * 7f)
            + ((Maths.PerlinNoise(p.X * 0.09f, p.Y * 0.09f) - 0.5f) * 1.4f);
        var band = (h + wobble) / BandHeight;
        var index = (int)MathF.Floor(band);
        var within = band - index;
        var tone = Hash(index, 17);
        var warmth = Hash(index, 29) - 0.5f;
        stone *= 0.7f + (tone * 0.55f);
        // Some bands are stained warm with iron, others a little cooler and greyer.
        var (red, blue) = warmth > 0f ? (warmth * 0.4f, warmth * -0.36f) : (warmth * 0.12f, warmth * -0.1f);
        stone = new Color(stone.R * (1f + red), stone.G * (1f + (warmth * 0.08f)), stone.B * (1f + blue));
        // The foot of each band lies in a dark seam under the lip of the one above.
        stone *= 0.66f + (0.34f * Maths.SmoothStep(0f, 1f, within / 0.3f));
        // Streaks where water runs down the face: noise stretched up and down.
        var streak = Maths.PerlinNoise((p.X + p.Y) * 0.45f, h * 0.035f);
        stone *= 1f - (0.16f * Maths.SmoothStep(0.55f, 0.8f, streak));
        // Lichen and moss hold where the face eases into a ledge.
        var ledge = Maths.SmoothStep(1.6f, 0.6f, slope) * Maths.SmoothStep(0.35f, 0.7f,
            Maths.PerlinNoise((p.X * 0.13f) - 9f, (p.Y * 0.13f) + 4f));
        stone = Color.Lerp(stone, Color.Lerp(palette.GrassDry, palette.Grass, 0.5f), ledge * 0.45f);
        return stone * (0.86f + (Grain(i) * 0.28f));
    }

    /// <summary>A steady value from 0 to 1 for each sample, different from its neighbours'.</summary>
    float Grain(int i) => Hash(i, Plan.Seed);

    static float Hash(int value, int salt)
    {
        var h = (uint)(value * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffffff) / (float)0x1000000;
    }
}
