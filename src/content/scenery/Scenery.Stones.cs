/*
 * Shapes loose rocks, a cliff wall and a fallen log as faceted meshes. Stone is made of lumpy
 * blobs cut flat below, and the log of tubes. The cliff and the log have paints of their own that
 * choose a colour from a facet's direction or height, so one shape can show two materials without
 * being split.
 */
using Stage;

namespace Vardelin.Content.Scenery;

// Rocks, cliffs and fallen logs.
public static partial class Scenery
{
    /// <summary>
    /// Makes a boulder and, for about six seeds in ten, a smaller stone of the same tint by its
    /// rim.
    /// </summary>
    public static Mesh Rock(int seed)
    {
        var random = Random(seed, 10);
        var mesh = new FacetMesh();
        var size = Range(random, 0.6f, 1.4f);
        var stone = Tint(Stone, random, 0.1f);
        mesh.Blob(new Vector3(0f, size * 0.3f, 0f), new Vector3(size, size * Range(random, 0.55f, 0.9f), size * 0.85f),
            0.25f, random, Rocky(stone, 0.2f), flattenBelow: -0.45f);
        if (random.NextDouble() < 0.6)
        {
            var small = size * 0.45f;
            mesh.Blob(Around(random.Next(360), size * 0.95f, small * 0.2f), new Vector3(small, small * 0.7f, small),
                0.3f, random, Rocky(stone, 0.2f), flattenBelow: -0.3f);
        }
        return mesh.Build("Rock");
    }

    /// <summary>A stretch of cliff about eight metres long along x, banded in layers of rock.</summary>
    public static Mesh Cliff(int seed)
    {
        var random = Random(seed, 11);
        var mesh = new FacetMesh();
        var height = Range(random, 5f, 8f);
        var warm = Tint(new Color(0.74f, 0.66f, 0.54f), random);
        // Facets facing well upward become moss. The rest alternate in bands 1/1.3, about 0.77,
        // high: a middle at 1 gives 1, odd and darker, while one at 2 gives 2, even and full.
        Paint layers = (m, n, _) => n.Y > 0.75f ? FacetMesh.Vary(Moss, m)
            : FacetMesh.Vary(Lit(warm, ((int)(m.Y * 1.3f) % 2) == 0 ? 1f : 0.86f), m, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            // Centres stand near -3, -1, 1 and 3 and bodies stretch 1.9 either way, so they merge
            // into one wall.
            var x = -3f + (i * 2f) + Range(random, -0.3f, 0.3f);
            var h = height * Range(random, 0.75f, 1f);
            mesh.Blob(new Vector3(x, h * 0.5f, Range(random, -0.3f, 0.3f)), new Vector3(1.9f, h * 0.55f, 2f), 0.18f,
                random, layers, flattenBelow: -0.85f);
        }
        return mesh.Build("Cliff");
    }

    public static Mesh Log(int seed)
    {
        var random = Random(seed, 12);
        var mesh = new FacetMesh();
        var length = Range(random, 2f, 3.5f);
        var radius = Range(random, 0.22f, 0.35f);
        var bark = Tint(Bark, random);
        var wood = new Color(0.8f, 0.66f, 0.45f);
        // The log lies along x, so only its end caps face that way and show pale wood.
        Paint paint = (m, n, _) => MathF.Abs(n.X) > 0.9f ? FacetMesh.Vary(wood, m) : FacetMesh.Vary(bark, m, 0.1f);
        mesh.Tube([new Vector3(-length * 0.5f, radius, 0f), new Vector3(length * 0.5f, radius * 0.95f, 0f)],
            [radius, radius * 0.9f], 7, paint);
        var stub = new Vector3(Range(random, -0.5f, 0.5f) * length, radius * 1.6f, 0f);
        // The stub starts at 0.9 of the radius, inside the log, so its foot is covered.
        mesh.Tube([stub - new Vector3(0f, radius * 0.7f, 0f), stub + new Vector3(0.1f, 0.25f, 0.05f)],
            [0.08f, 0.02f], 4, Flat(bark));
        return mesh.Build("Log");
    }
}
