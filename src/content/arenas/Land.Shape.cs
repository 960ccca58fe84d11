using Stage;

namespace Vardelin.Content.Arenas;

// Shaping the ground, in order: hills and the arena's own shape, valleys round the water, level clearings, graded
// paths, the beds of brooks and lakes, then the border wall, which nothing after it may soften, and last the
// crags that roughen every cliff.
sealed partial class Land
{
    const float PathInner = 1.6f, PathOuter = 4.2f;

    void Shape()
    {
        var scale = Plan.HillsPer100M / 100f;
        var level = Plan.WaterLevel;
        ForEachSample((i, p) =>
        {
            var h = level + 1.2f + (Plan.HillHeight * (0.5f + (0.5f * Curves.Hills(p.X, p.Y, scale, Plan.Seed))));
            h += Plan.Shape?.Invoke(p.X, p.Y) ?? 0f;
            Heights[i] = Valleys(p, h);
        });
        Level();
        Grade();
        ForEachSample((i, p) => Heights[i] = Beds(p, Heights[i]));
        ForEachSample((i, p) => Heights[i] = Border(i, p, Heights[i]));
        Crags();
    }

    float Valleys(Vector2 p, float h)
    {
        var level = Plan.WaterLevel;
        foreach (var (brook, line) in Brooks)
        {
            var d = Curves.Distance(line, p);
            h = Maths.Lerp(h, level + 0.8f, 0.9f * Curves.Inside(d, brook.Width * 1.3f, brook.Width * 5f));
        }
        foreach (var water in Plan.Water)
        {
            if (water is Lake lake)
            {
                var d = Vector2.Distance(lake.Centre, p);
                h = Maths.Lerp(h, level + 0.7f, 0.9f * Curves.Inside(d, lake.Radius, lake.Radius + 16f));
            }
            else if (water is Sea sea)
            {
                var fromSouth = p.Y + (Depth / 2f);
                h = Maths.Lerp(h, level + 0.6f, Curves.Inside(fromSouth, 26f, 26f + sea.Beach));
                h = Maths.Lerp(h, level - 3.5f, Curves.Inside(fromSouth, 8f, 24f));
            }
        }
        return h;
    }

    // Clearings settle to the height at their middle, so a camp or a start is on level ground.
    void Level()
    {
        var middles = Clearings.Select(c => HeightAt(c.Centre)).ToArray();
        ForEachSample((i, p) =>
        {
            for (var c = 0; c < Clearings.Length; c++)
            {
                var (centre, radius) = Clearings[c];
                var w = Curves.Inside(Vector2.Distance(centre, p), radius * 0.55f, radius);
                Heights[i] = Maths.Lerp(Heights[i], middles[c], w);
                ClearWeight[i] = MathF.Max(ClearWeight[i], w);
            }
        });
    }

    // Paths follow a blurred copy of the ground, so they climb gently instead of going over every bump.
    void Grade()
    {
        var smooth = Blurred(Heights, 4);
        smooth = Blurred(smooth, 4);
        ForEachSample((i, p) =>
        {
            var w = 0f;
            foreach (var line in Paths)
                w = MathF.Max(w, Curves.Inside(Curves.Distance(line, p), PathInner, PathOuter));
            PathWeight[i] = w;
            Heights[i] = Maths.Lerp(Heights[i], smooth[i], w);
        });
    }

    // A path that crosses water makes a ford there: the bed rises to a wading depth.
    float Beds(Vector2 p, float h)
    {
        var level = Plan.WaterLevel;
        var ford = Bilinear(PathWeight, p);
        foreach (var (brook, line) in Brooks)
        {
            var d = Curves.Distance(line, p);
            if (d >= brook.Width)
                continue;
            var depth = Maths.Lerp(brook.Depth, 0.3f, ford);
            var profile = 1f - ((d / brook.Width) * (d / brook.Width));
            h = MathF.Min(h, level + 0.35f - ((depth + 0.35f) * profile));
        }
        foreach (var water in Plan.Water)
        {
            if (water is not Lake lake)
                continue;
            var d = Vector2.Distance(lake.Centre, p);
            if (d >= lake.Radius)
                continue;
            var profile = MathF.Pow(1f - ((d / lake.Radius) * (d / lake.Radius)), 0.6f);
            h = MathF.Min(h, level + 0.3f - ((lake.Depth + 0.3f) * profile));
        }
        return h;
    }

    // The wall round the arena: a gentle foot, a steep face no walker climbs, and a rough crown. With a sea the
    // side of least z is left open to it.
    float Border(int i, Vector2 p, float h)
    {
        var sea = Plan.Water.Any(w => w is Sea);
        var edge = MathF.Min((Width / 2f) - MathF.Abs(p.X), sea ? (Depth / 2f) - p.Y : EdgeDistance(p));
        var wobble = ((Maths.PerlinNoise((p.X * 0.05f) + 3.1f, (p.Y * 0.05f) + 7.7f) * 2f) - 1f) * 3.5f;
        var t = Maths.Clamp01((Plan.BorderWidth - (edge + wobble)) / Plan.BorderWidth);
        var crown = 0.8f + (0.4f * Maths.PerlinNoise(p.X * 0.11f, p.Y * 0.11f));
        BorderWeight[i] = Maths.SmoothStep(0f, 1f, (t - 0.2f) / 0.4f);
        return h + (Plan.BorderHeight * crown * Maths.SmoothStep(0f, 1f, (t - 0.25f) / 0.45f)) + (1.2f * t);
    }

    void ForEachSample(Action<int, Vector2> act)
    {
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
                act((z * Resolution) + x, At(x, z));
        }
    }

    static float[] Blurred(float[] field, int radius)
    {
        var across = new float[field.Length];
        var result = new float[field.Length];
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
                across[(z * Resolution) + x] = Mean(field, x, z, radius, 1, 0);
        }
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
                result[(z * Resolution) + x] = Mean(across, x, z, radius, 0, 1);
        }
        return result;
    }

    static float Mean(float[] field, int x, int z, int radius, int dx, int dz)
    {
        var sum = 0f;
        for (var k = -radius; k <= radius; k++)
        {
            var sx = Math.Clamp(x + (k * dx), 0, Resolution - 1);
            var sz = Math.Clamp(z + (k * dz), 0, Resolution - 1);
            sum += field[(sz * Resolution) + sx];
        }
        return sum / ((2 * radius) + 1);
    }
}
