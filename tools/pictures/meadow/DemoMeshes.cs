using Stage;
using Vardelin.Desktop;

namespace Vardelin.Pictures;

/// <summary>
/// Faceted low-poly meshes for the demo meadow, built in code until the content project provides its own.
/// Triangles are wound clockwise seen from outside, Stage's front; normals are left to the renderer, which
/// shades each face flat.
/// </summary>
static class DemoMeshes
{
    /// <summary>Rolling ground, size metres square, with a sandy path along z and a clearing at the middle.</summary>
    public static Mesh Ground(float size, int cells)
    {
        var builder = new TriangleBuilder();
        float step = size / cells, half = size * 0.5f;
        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                float x0 = -half + (i * step), z0 = -half + (j * step), x1 = x0 + step, z1 = z0 + step;
                var a = Point(x0, z0);
                var b = Point(x0, z1);
                var c = Point(x1, z1);
                var d = Point(x1, z0);
                builder.Add(a, b, c, GroundColour(a, b, c));
                builder.Add(a, c, d, GroundColour(a, c, d));
            }
        }
        return builder.Build("Ground");
    }

    /// <summary>The ground's height at a point of the meadow.</summary>
    public static float Height(float x, float z)
    {
        float rolling = (1.3f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.09f))
            + (0.5f * MathF.Sin((x * 0.31f) + (z * 0.23f)));
        float clearing = MathF.Min(1f, ((x * x) + (z * z)) / 220f);
        return rolling * clearing;
    }

    public static float PathCentre(float z) => 5f * MathF.Sin(z * 0.07f);

    /// <summary>A lumpy rock: an icosahedron with its corners pulled about, in warm greys.</summary>
    public static Mesh Rock(int seed)
    {
        var random = new System.Random(seed);
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        for (int i = 0; i < corners.Length; i++)
        {
            float pull = 0.75f + (0.5f * (float)random.NextDouble());
            var p = corners[i].Normalized * pull;
            corners[i] = new Vector3(p.X, Math.Max(p.Y * 0.7f, -0.2f), p.Z);
        }
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var builder = new TriangleBuilder();
        for (int f = 0; f < faces.Length; f += 3)
        {
            float shade = 0.85f + (0.3f * (float)random.NextDouble());
            var colour = new Color(0.55f * shade, 0.52f * shade, 0.48f * shade);
            // The usual table: read in a left-handed world its faces already run clockwise seen from outside.
            builder.Add(corners[faces[f]], corners[faces[f + 1]], corners[faces[f + 2]], colour);
        }
        return builder.Build("Rock");
    }

    /// <summary>A fir: a trunk and three stacked cones of needles, each a little darker than the last.</summary>
    public static Mesh Tree()
    {
        var builder = new TriangleBuilder();
        Cone(builder, 0f, 1.1f, 0.22f, 0.16f, 6, new Color(0.42f, 0.28f, 0.17f));
        Cone(builder, 0.9f, 2.4f, 1.5f, 0.2f, 7, new Color(0.2f, 0.42f, 0.22f));
        Cone(builder, 1.8f, 3.4f, 1.15f, 0.1f, 7, new Color(0.24f, 0.48f, 0.24f));
        Cone(builder, 2.7f, 4.4f, 0.8f, 0f, 7, new Color(0.28f, 0.54f, 0.27f));
        return builder.Build("Tree");
    }

    /// <summary>A round bush of a few facets.</summary>
    public static Mesh Bush()
    {
        var builder = new TriangleBuilder();
        Cone(builder, 0f, 0.5f, 0.7f, 0.75f, 6, new Color(0.33f, 0.55f, 0.25f));
        Cone(builder, 0.5f, 1.1f, 0.75f, 0f, 6, new Color(0.38f, 0.62f, 0.28f));
        return builder.Build("Bush");
    }

    /// <summary>A post with a square banner, facing -z, in one team's colour.</summary>
    public static Mesh Banner(Color colour)
    {
        var builder = new TriangleBuilder();
        Cone(builder, 0f, 3.2f, 0.12f, 0.1f, 5, new Color(0.45f, 0.33f, 0.22f));
        Box(builder, new Vector3(0.1f, 1.6f, -0.05f), new Vector3(1.5f, 3.0f, 0.05f), colour);
        return builder.Build("Banner");
    }

    /// <summary>
    /// A four-legged stand-in for a creature until the animals exist, facing +z: a body, a head with ears and a
    /// tail, in a coat colour with a paler muzzle. Its legs are <see cref="Legs"/>, so they can swing.
    /// </summary>
    public static Mesh Critter(Color coat)
    {
        var builder = new TriangleBuilder();
        var pale = Color.Lerp(coat, Color.White, 0.45f);
        Box(builder, new Vector3(-0.22f, 0.35f, -0.45f), new Vector3(0.22f, 0.72f, 0.4f), coat);
        Box(builder, new Vector3(-0.16f, 0.6f, 0.35f), new Vector3(0.16f, 0.9f, 0.68f), coat);
        Box(builder, new Vector3(-0.08f, 0.6f, 0.66f), new Vector3(0.08f, 0.74f, 0.82f), pale);
        Box(builder, new Vector3(-0.15f, 0.88f, 0.42f), new Vector3(-0.06f, 1.02f, 0.5f), coat);
        Box(builder, new Vector3(0.06f, 0.88f, 0.42f), new Vector3(0.15f, 1.02f, 0.5f), coat);
        Box(builder, new Vector3(-0.06f, 0.55f, -0.75f), new Vector3(0.06f, 0.68f, -0.42f), pale);
        return builder.Build("Critter");
    }

    /// <summary>A pair of legs, left and right, hanging from the origin to the ground 0.4 m below.</summary>
    public static Mesh Legs()
    {
        var builder = new TriangleBuilder();
        var colour = new Color(0.3f, 0.24f, 0.2f);
        Box(builder, new Vector3(-0.2f, -0.4f, -0.05f), new Vector3(-0.1f, 0.02f, 0.05f), colour);
        Box(builder, new Vector3(0.1f, -0.4f, -0.05f), new Vector3(0.2f, 0.02f, 0.05f), colour);
        return builder.Build("Legs");
    }

    /// <summary>An upright board facing -z, width by height metres, its picture the right way up.</summary>
    public static Mesh Board(float width, float height)
    {
        var mesh = new Mesh { Name = "Board" };
        float half = width * 0.5f;
        mesh.SetVertices([new(-half, 0f, 0f), new(-half, height, 0f), new(half, height, 0f), new(half, 0f, 0f)]);
        mesh.SetUVs([new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)]);
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A checked picture, light at the top and warm below, for the board.</summary>
    public static Texture2D Checks()
    {
        var texture = new Texture2D(8, 8) { Name = "Checks", Smooth = false };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                bool odd = ((x + y) & 1) == 1;
                // Rows count from the bottom: the top two rows are pale, the rest warm.
                var colour = y >= 6 ? (odd ? new Color32(250, 246, 230, 255) : new Color32(220, 214, 196, 255))
                    : odd ? new Color32(196, 120, 60, 255) : new Color32(150, 84, 40, 255);
                texture.SetPixel(x, y, colour);
            }
        }
        return texture;
    }

    /// <summary>A flat disc of water at height zero.</summary>
    public static Mesh Pond(float radius, int sides)
    {
        var builder = new TriangleBuilder();
        var colour = new Color(0.3f, 0.55f, 0.7f, 0.7f);
        for (int s = 0; s < sides; s++)
        {
            float a0 = s * MathF.Tau / sides, a1 = (s + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            builder.Add(Vector3.Zero, p1, p0, colour);
        }
        return builder.Build("Pond");
    }

    static Vector3 Point(float x, float z) => new(x, Height(x, z), z);

    static Color GroundColour(Vector3 a, Vector3 b, Vector3 c)
    {
        var centre = (a + b + c) / 3f;
        float noise = Maths.PerlinNoise((centre.X * 0.21f) + 40f, (centre.Z * 0.21f) + 40f);
        float path = MathF.Abs(centre.X - PathCentre(centre.Z));
        if (path < 1.4f)
            return new Color(0.78f + (0.06f * noise), 0.66f + (0.05f * noise), 0.45f);
        var grass = Color.Lerp(new Color(0.38f, 0.55f, 0.27f), new Color(0.54f, 0.64f, 0.32f), noise);
        return path < 2.2f ? Color.Lerp(grass, new Color(0.7f, 0.64f, 0.4f), 0.35f) : grass;
    }

    /// <summary>A ring of sides from radius r0 at y0 to r1 at y1, with its bottom capped.</summary>
    static void Cone(TriangleBuilder builder, float y0, float y1, float r0, float r1, int sides, Color colour)
    {
        for (int s = 0; s < sides; s++)
        {
            float a0 = s * MathF.Tau / sides, a1 = (s + 1) * MathF.Tau / sides;
            var b0 = new Vector3(MathF.Cos(a0) * r0, y0, MathF.Sin(a0) * r0);
            var b1 = new Vector3(MathF.Cos(a1) * r0, y0, MathF.Sin(a1) * r0);
            var t0 = new Vector3(MathF.Cos(a0) * r1, y1, MathF.Sin(a0) * r1);
            var t1 = new Vector3(MathF.Cos(a1) * r1, y1, MathF.Sin(a1) * r1);
            float shade = 0.92f + (0.16f * (s % 2));
            var c = new Color(colour.R * shade, colour.G * shade, colour.B * shade, colour.A);
            builder.Add(b0, t0, t1, c);
            if (r1 > 0f)
                builder.Add(b0, t1, b1, c);
            builder.Add(new Vector3(0f, y0, 0f), b0, b1, c);
        }
    }

    static void Box(TriangleBuilder builder, Vector3 min, Vector3 max, Color colour)
    {
        Vector3 P(int x, int y, int z) =>
            new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float shade)
        {
            var tint = new Color(colour.R * shade, colour.G * shade, colour.B * shade, colour.A);
            builder.Add(a, b, c, tint);
            builder.Add(a, c, d, tint);
        }
        Quad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0), 1f);
        Quad(P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), P(0, 0, 1), 0.8f);
        Quad(P(0, 0, 1), P(0, 1, 1), P(0, 1, 0), P(0, 0, 0), 0.9f);
        Quad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1), 0.9f);
        Quad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0), 1.05f);
        Quad(P(0, 0, 1), P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), 0.7f);
    }
}
