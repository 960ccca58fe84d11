using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>Winding lines on the ground plane: smoothed through their points, and the distance to them.</summary>
static class Curves
{
    /// <summary>A dense line through the points, rounded between them (Catmull-Rom), about a metre a step.</summary>
    public static Vector2[] Smooth(Vector2[] points)
    {
        if (points.Length < 3)
            return points;
        var dense = new List<Vector2>();
        for (var i = 0; i < points.Length - 1; i++)
        {
            Vector2 p0 = points[Math.Max(i - 1, 0)], p1 = points[i], p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            var steps = Math.Max(2, (int)(Vector2.Distance(p1, p2) / 1.5f));
            for (var s = 0; s < steps; s++)
            {
                float t = s / (float)steps, t2 = t * t, t3 = t2 * t;
                dense.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2)
                    + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }
        dense.Add(points[^1]);
        return [.. dense];
    }

    /// <summary>The distance on the ground plane from a point to the nearest part of a line.</summary>
    public static float Distance(Vector2[] line, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < line.Length - 1; i++)
            best = MathF.Min(best, SegmentDistance(line[i], line[i + 1], point));
        return line.Length == 1 ? Vector2.Distance(line[0], point) : best;
    }

    static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var length = Vector2.Dot(ab, ab);
        var t = length < 1e-8f ? 0f : Maths.Clamp01(Vector2.Dot(p - a, ab) / length);
        return Vector2.Distance(a + (ab * t), p);
    }

    /// <summary>0 at and beyond the outer edge, 1 at and within the inner one, smooth between.</summary>
    public static float Inside(float distance, float inner, float outer) =>
        1f - Maths.SmoothStep(0f, 1f, (distance - inner) / MathF.Max(1e-3f, outer - inner));

    /// <summary>Rolling noise in -1 to 1 over three octaves; scale is rises per metre.</summary>
    public static float Hills(float x, float z, float scale, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f, offset = (seed % 977) * 1.37f;
        for (var octave = 0; octave < 3; octave++)
        {
            sum += amplitude * ((Maths.PerlinNoise((x * scale) + offset, (z * scale) - offset) * 2f) - 1f);
            total += amplitude;
            amplitude *= 0.45f;
            scale *= 2.1f;
            offset += 31.7f;
        }
        return sum / total;
    }
}
