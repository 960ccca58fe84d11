using Stage;

namespace Vardelin.Content.Arenas;

// The ground's colours, one per sample: grass mixed by noise, paths of earth with ragged edges, sand or mud at the
// water and its bed below, stone where it is steep, and the border's crown.
sealed partial class Land
{
    /// <summary>The colour of every sample, before any shade from what stands on the ground.</summary>
    public Color[] Paint()
    {
        var palette = Plan.Palette;
        var level = Plan.WaterLevel;
        var colors = new Color[Heights.Length];
        ForEachSample((i, p) =>
        {
            var h = Heights[i];
            float mix = Maths.PerlinNoise((p.X * 0.07f) + 11f, (p.Y * 0.07f) - 5f);
            float fine = Maths.PerlinNoise((p.X * 0.31f) - 2f, (p.Y * 0.31f) + 9f);
            var color = Color.Lerp(palette.Grass, palette.GrassLight, Maths.SmoothStep(0f, 1f, (mix * 1.4f) - 0.2f));
            var dry = Maths.PerlinNoise((p.X * 0.045f) + 40f, (p.Y * 0.045f) + 40f);
            color = Color.Lerp(color, palette.GrassDry, Maths.SmoothStep(0f, 1f, (dry - 0.6f) / 0.2f) * 0.8f);
            color = Color.Lerp(color, palette.GrassLight, ClearWeight[i] * 0.35f);

            var path = Maths.Clamp01((PathWeight[i] * 1.35f) - (fine * 0.45f));
            color = Color.Lerp(color, palette.Path, Maths.SmoothStep(0f, 1f, path));

            var slope = Slope(p);
            // Stone breaks through in patches with clear edges, not as a grey wash over the grass.
            var rock = Maths.SmoothStep(0f, 1f, (slope - palette.RockSlope + ((fine - 0.5f) * 0.45f)) / 0.16f);
            color = Color.Lerp(color, Stone(i, p, h, slope), rock);
            if (palette.Crest is { } crest)
                color = Color.Lerp(color, crest, BorderWeight[i] * (1f - rock) * 0.8f);

            var shore = Maths.Clamp01(1f - ((h - level - 0.15f) / 0.9f));
            color = Color.Lerp(color, palette.Sand, Maths.SmoothStep(0f, 1f, shore + ((fine - 0.5f) * 0.3f)));
            if (h < level)
                color = Color.Lerp(palette.Sand, palette.Bed, Maths.Clamp01((level - h) / 1.5f));
            // A touch of noise per sample keeps neighbouring facets from reading as one flat sheet.
            colors[i] = color * (0.94f + (fine * 0.1f));
            colors[i].A = 1f;
        });
        return colors;
    }
}
