/*
 * Makes low plants as single meshes: blobs for leaves and berries, two-sided sheets for blades and
 * petals, thin tubes for stems. A method settles the shared colours and the number of parts, then
 * loops to scatter the parts about the origin, and Build joins them. Counts come from Next, whose
 * upper bound is left out, so Next(3, 5) gives 3 or 4. Parts are drawn from one random source in
 * turn, so the length of one loop affects the draws after it.
 */
using Stage;

namespace Vardelin.Content.Scenery;

// The small growing things: bushes, grass, flowers, mushrooms and reeds.
public static partial class Scenery
{
    /// <summary>
    /// A plant takes one of these for all its flowers, so a new entry changes which colour existing
    /// seeds pick.
    /// </summary>
    private static readonly Color[] Petals =
    [
        new(0.95f, 0.85f, 0.3f), new(0.92f, 0.45f, 0.55f), new(0.6f, 0.55f, 0.92f), new(0.97f, 0.96f, 0.92f),
        new(0.95f, 0.55f, 0.25f),
    ];

    /// <summary>
    /// Heaps 3 or 4 leafy clumps, the first in the middle, and gives about half the seeds six
    /// berries. The cut at -0.6 lifts the lowest corners to one level, so a clump has a flat
    /// underside.
    /// </summary>
    public static Mesh Bush(int seed)
    {
        var random = Random(seed, 5);
        var mesh = new FacetMesh();
        var green = Tint(Pick(random, Greens), random);
        var clumps = random.Next(3, 5);
        for (var i = 0; i < clumps; i++)
        {
            var size = Range(random, 0.45f, 0.75f);
            var at = Around(random.Next(360), i == 0 ? 0f : Range(random, 0.35f, 0.6f), size * 0.7f);
            mesh.Blob(at, new Vector3(size, size * 0.85f, size), 0.2f, random, Leaves(green), flattenBelow: -0.6f);
        }
        if (random.NextDouble() < 0.5)
        {
            var berry = new Color(0.8f, 0.15f, 0.2f);
            for (var i = 0; i < 6; i++)
            {
                var at = Around(random.Next(360), Range(random, 0.45f, 0.7f), Range(random, 0.4f, 0.9f));
                // With lumps at 0 the berry is regular, yet Blob still draws one number for each
                // of its 12 corners, which moves the next berry's place.
                mesh.Blob(at, new Vector3(0.07f, 0.07f, 0.07f), 0f, random, Flat(berry));
            }
        }
        return mesh.Build("Bush");
    }

    /// <summary>A tuft of blades, thin sheets leaning outwards.</summary>
    public static Mesh Grass(int seed)
    {
        var random = Random(seed, 6);
        var mesh = new FacetMesh();
        var green = Tint(new Color(0.42f, 0.62f, 0.28f), random, 0.12f);
        var blades = random.Next(6, 11);
        for (var i = 0; i < blades; i++)
        {
            var turn = random.Next(360);
            var root = Around(turn, Range(random, 0f, 0.12f));
            // The tip leans along the same turn as the root, so blades spread from the middle
            // instead of crossing it.
            var tip = root + Around(turn, Range(random, 0.08f, 0.25f), Range(random, 0.3f, 0.6f));
            // Half the blade's width, at right angles to its lean, which makes the foot 0.08 wide.
            var side = Around(turn + 90f, 0.04f);
            var colour = Lit(green, Range(random, 0.85f, 1.15f));
            mesh.Sheet(root - side, root + side, tip, colour, Lit(colour, 0.85f));
        }
        return mesh.Build("Grass");
    }

    /// <summary>
    /// Scatters 3 to 6 flowers of one petal colour, each a three-sided stem, five petals and a
    /// small centre.
    /// </summary>
    public static Mesh Flowers(int seed)
    {
        var random = Random(seed, 7);
        var mesh = new FacetMesh();
        var petal = Pick(random, Petals);
        var stem = new Color(0.35f, 0.55f, 0.25f);
        var count = random.Next(3, 7);
        for (var i = 0; i < count; i++)
        {
            var root = Around(random.Next(360), Range(random, 0f, 0.3f));
            var head = root + new Vector3(Range(random, -0.05f, 0.05f), Range(random, 0.25f, 0.45f), 0f);
            mesh.Tube([root, head], [0.015f, 0.012f], 3, Flat(stem));
            for (var p = 0; p < 5; p++)
            {
                // The outer corner shifts by 0 to 19 degrees and the inner one stays at 36, so at
                // least 17 degrees lie between them and no petal closes up or turns over.
                var a = Around((p * 72f) + random.Next(20), 0.09f);
                var b = Around((p * 72f) + 36f, 0.05f);
                mesh.Sheet(head, head + a, head + b + new Vector3(0f, 0.02f, 0f), petal, Lit(petal, 0.8f));
            }
            mesh.Blob(head + new Vector3(0f, 0.015f, 0f), new Vector3(0.03f, 0.02f, 0.03f), 0f, random,
                Flat(new Color(0.95f, 0.75f, 0.2f)));
        }
        return mesh.Build("Flowers");
    }

    /// <summary>
    /// Grows 2 to 4 mushrooms of one kind, red with spots or plain brown, the first in the middle
    /// and made 1.3 times taller.
    /// </summary>
    public static Mesh Mushrooms(int seed)
    {
        var random = Random(seed, 8);
        var mesh = new FacetMesh();
        var red = random.NextDouble() < 0.5;
        var cap = red ? new Color(0.82f, 0.18f, 0.15f) : new Color(0.6f, 0.42f, 0.26f);
        var count = random.Next(2, 5);
        for (var i = 0; i < count; i++)
        {
            var at = Around(random.Next(360), i == 0 ? 0f : Range(random, 0.1f, 0.3f));
            var height = Range(random, 0.12f, 0.3f) * (i == 0 ? 1.3f : 1f);
            var width = height * Range(random, 0.5f, 0.8f);
            mesh.Tube([at, at + new Vector3(0f, height, 0f)], [width * 0.28f, width * 0.22f], 6,
                Flat(new Color(0.93f, 0.9f, 0.82f)));
            // The hash depends only on the facet's middle, so a facet is wholly spot or wholly
            // cap. The test on n.Y keeps spots off the flat underside, which faces down.
            Paint spotted = (m, n, _) => red && FacetMesh.Hash(m * 31f) > 0.7f && n.Y > 0.2f
                ? new Color(0.97f, 0.96f, 0.92f) : FacetMesh.Vary(cap, m);
            // The cap begins at 0.85 of the height and the stem ends at 1, so the stem's top is
            // hidden inside; the last radius of 0 closes the cap to a point.
            mesh.Tube([at + new Vector3(0f, height * 0.85f, 0f), at + new Vector3(0f, height * 1.1f, 0f),
                at + new Vector3(0f, height * 1.3f, 0f)], [width, width * 0.8f, 0f], 7, spotted);
        }
        return mesh.Build("Mushrooms");
    }

    /// <summary>
    /// Sets 6 to 11 leaning stems, about half of them with a brown head.
    /// </summary>
    public static Mesh Reeds(int seed)
    {
        var random = Random(seed, 9);
        var mesh = new FacetMesh();
        var green = new Color(0.45f, 0.58f, 0.3f);
        var count = random.Next(6, 12);
        for (var i = 0; i < count; i++)
        {
            var root = Around(random.Next(360), Range(random, 0f, 0.5f));
            var height = Range(random, 1f, 1.8f);
            var tip = root + new Vector3(Range(random, -0.15f, 0.15f), height, Range(random, -0.15f, 0.15f));
            mesh.Tube([root, tip], [0.025f, 0.008f], 3, Flat(Tint(green, random)));
            if (random.NextDouble() < 0.5)
            {
                // Both ends of the head are taken along the stem, so it follows the lean; on a
                // stem 1.5 high it runs from 1.2 to 1.38.
                var head = Vector3.Lerp(root, tip, 0.8f);
                mesh.Tube([head, Vector3.Lerp(root, tip, 0.92f)], [0.045f, 0.045f], 5,
                    Flat(new Color(0.45f, 0.3f, 0.18f)));
            }
        }
        return mesh.Build("Reeds");
    }
}
