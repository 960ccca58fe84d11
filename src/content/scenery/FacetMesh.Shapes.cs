using Stage;

namespace Vardelin.Content.Scenery;

/// <summary>Colours one facet from its middle, the way it faces, and how far along its shape it lies, 0 to 1.
/// </summary>
public delegate Color Paint(Vector3 middle, Vector3 outward, float along);

/// <summary>A cross-section of a loft: an ellipse round its centre spanned by two half-axes.</summary>
public readonly record struct Ring(Vector3 Center, Vector3 Right, Vector3 Up);

// The shapes everything is made of: lofts of rings, tubes along paths, lumpy blobs and boxes.
public sealed partial class FacetMesh
{
    /// <summary>
    /// Joins rings of sides points each into a closed skin, capping both ends; a ring with no size closes to a
    /// point. Each facet is painted by where it is.
    /// </summary>
    public void Loft(IReadOnlyList<Ring> rings, int sides, Paint paint)
    {
        if (rings.Count < 2)
            return;
        var last = rings.Count - 1;
        for (var r = 0; r < last; r++)
        {
            Ring a = rings[r], b = rings[r + 1];
            var inside = (a.Center + b.Center) * 0.5f;
            for (var k = 0; k < sides; k++)
            {
                Vector3 a0 = Point(a, k, sides), a1 = Point(a, k + 1, sides);
                Vector3 b0 = Point(b, k, sides), b1 = Point(b, k + 1, sides);
                var along = (r + 0.5f) / last;
                PaintedFace(a0, a1, b1, inside, along, paint);
                PaintedFace(a0, b1, b0, inside, along, paint);
            }
        }
        Cap(rings[0], rings[1].Center, sides, 0f, paint);
        Cap(rings[last], rings[last - 1].Center, sides, 1f, paint);
    }

    /// <summary>A round tube along a path, radius by point (0 makes a tip), rings square to the path.</summary>
    public void Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides, Paint paint,
        float flatten = 1f)
    {
        var rings = new Ring[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var tangent = (path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]).Normalized;
            var reference = MathF.Abs(tangent.Y) > 0.9f ? Vector3.Forward : Vector3.Up;
            var right = Vector3.Cross(reference, tangent).Normalized;
            var up = Vector3.Cross(tangent, right).Normalized;
            rings[i] = new Ring(path[i], right * radii[i], up * (radii[i] * flatten));
        }
        Loft(rings, sides, paint);
    }

    /// <summary>A cone or frustum standing on y0, one colour, faces shaded alternately for the cut look.</summary>
    public void Cone(Vector3 baseCenter, float height, float r0, float r1, int sides, Color color, float tilt = 0f)
    {
        Tube([baseCenter, baseCenter + new Vector3(tilt, height, 0f)], [r0, r1], sides,
            (m, n, _) => Vary(color, m, 0.08f));
    }

    /// <summary>
    /// A lumpy ball: an icosahedron (split once when fine) stretched to radii, each corner pulled in or out by
    /// up to lumps of its size, drawn from the random source so a seed gives the same stone every time.
    /// </summary>
    public void Blob(Vector3 center, Vector3 radii, float lumps, System.Random random, Paint paint, bool fine = false,
        float flattenBelow = -1f)
    {
        var (corners, faces) = Icosahedron(fine);
        var moved = new Vector3[corners.Count];
        for (var i = 0; i < corners.Count; i++)
        {
            var pull = 1f + (lumps * (((float)random.NextDouble() * 2f) - 1f));
            var p = corners[i] * pull;
            p = new Vector3(p.X, MathF.Max(p.Y, flattenBelow), p.Z);
            moved[i] = center + Vector3.Scale(p, radii);
        }
        for (var f = 0; f < faces.Count; f += 3)
            PaintedFace(moved[faces[f]], moved[faces[f + 1]], moved[faces[f + 2]], center, 0.5f, paint);
    }

    public void Box(Vector3 min, Vector3 max, Paint paint)
    {
        var inside = (min + max) * 0.5f;
        Vector3 P(int x, int y, int z) =>
            new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        int[][] quads =
        [
            [0, 0, 0, 0, 1, 0, 1, 1, 0, 1, 0, 0], [0, 0, 1, 0, 1, 1, 1, 1, 1, 1, 0, 1],
            [0, 0, 0, 0, 1, 0, 0, 1, 1, 0, 0, 1], [1, 0, 0, 1, 1, 0, 1, 1, 1, 1, 0, 1],
            [0, 1, 0, 0, 1, 1, 1, 1, 1, 1, 1, 0], [0, 0, 0, 0, 0, 1, 1, 0, 1, 1, 0, 0],
        ];
        foreach (var q in quads)
        {
            Vector3 a = P(q[0], q[1], q[2]), b = P(q[3], q[4], q[5]);
            Vector3 c = P(q[6], q[7], q[8]), d = P(q[9], q[10], q[11]);
            PaintedFace(a, b, c, inside, 0.5f, paint);
            PaintedFace(a, c, d, inside, 0.5f, paint);
        }
    }

    private static Vector3 Point(Ring ring, int k, int sides)
    {
        // Half a step round, so a six-sided tube has flat faces top and bottom rather than ridges.
        var angle = ((k % sides) + 0.5f) * MathF.Tau / sides;
        return ring.Center + (ring.Right * MathF.Cos(angle)) + (ring.Up * MathF.Sin(angle));
    }

    private void Cap(Ring ring, Vector3 neighbour, int sides, float along, Paint paint)
    {
        if (ring.Right.SqrMagnitude < 1e-12f && ring.Up.SqrMagnitude < 1e-12f)
            return;
        for (var k = 0; k < sides; k++)
            PaintedFace(ring.Center, Point(ring, k, sides), Point(ring, k + 1, sides), neighbour, along, paint);
    }

    private void PaintedFace(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, float along, Paint paint)
    {
        var middle = (a + b + c) / 3f;
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.SqrMagnitude < 1e-14f)
            return;
        if (Vector3.Dot(normal, middle - inside) < 0f)
            normal = -normal;
        Face(a, b, c, inside, paint(middle, normal.Normalized, along));
    }

    private static (List<Vector3> Corners, List<int> Faces) Icosahedron(bool split)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        List<Vector3> corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        for (var i = 0; i < corners.Count; i++)
            corners[i] = corners[i].Normalized;
        List<int> faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        if (!split)
            return (corners, faces);
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var index))
            {
                index = corners.Count;
                corners.Add(((corners[a] + corners[b]) * 0.5f).Normalized);
                middles[key] = index;
            }
            return index;
        }
        var finer = new List<int>(faces.Count * 4);
        for (var f = 0; f < faces.Count; f += 3)
        {
            int a = faces[f], b = faces[f + 1], c = faces[f + 2];
            int ab = Middle(a, b), bc = Middle(b, c), ca = Middle(c, a);
            finer.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
        }
        return (corners, finer);
    }
}
