/*
 * Grows four kinds of tree from a seed, each standing on the origin. A method draws the height
 * first and sizes the trunk from it, then hangs cones, leaf clumps or bare branches on points
 * worked out from that trunk. Foliage therefore follows a change in height or lean, but the
 * fractions used for trunk and crown must be changed together. Leaves shades by direction: a facet
 * facing straight up is lit at 1.07, one facing sideways or down at 0.82, before a small
 * variation.
 */
using Stage;

namespace Vardelin.Content.Scenery;

// Conifers, broadleaves, birches and dead trees.
public static partial class Scenery
{
    /// <summary>
    /// Stacks 3 or 4 cones on a short trunk, narrower, shallower and lighter toward the top.
    /// </summary>
    public static Mesh Conifer(int seed)
    {
        var random = Random(seed, 1);
        var mesh = new FacetMesh();
        var height = Range(random, 4f, 7f);
        var width = height * Range(random, 0.26f, 0.34f);
        mesh.Cone(Vector3.Zero, height * 0.3f, 0.09f * height, 0.05f * height, 6, Tint(Bark, random));
        var tiers = random.Next(3, 5);
        var green = Pick(random, Greens);
        for (var i = 0; i < tiers; i++)
        {
            var t = i / (float)tiers;
            // Tiers must overlap to hide the gaps. With three, the first spans 0.18 to 0.6 of the
            // height and the second starts at 0.39; the trunk ends at 0.3, inside the first.
            var y = (0.18f + (0.62f * t)) * height;
            var r = width * (1f - (0.65f * t)) * Range(random, 0.9f, 1.1f);
            mesh.Cone(new Vector3(Range(random, -0.05f, 0.05f), y, 0f), height * 0.42f * (1f - (0.3f * t)), r, 0f,
                7, Lit(Tint(green, random, 0.05f), 0.9f + (0.15f * t)), Range(random, -0.08f, 0.08f));
        }
        return mesh.Build("Conifer");
    }

    /// <summary>
    /// Sets 4 to 6 leaf clumps round the top of a leaning trunk. Halfway up, the trunk has only 0.3
    /// of the lean, so it curves instead of tilting straight.
    /// </summary>
    public static Mesh Broadleaf(int seed)
    {
        var random = Random(seed, 2);
        var mesh = new FacetMesh();
        var height = Range(random, 4.5f, 6.5f);
        var lean = new Vector3(Range(random, -0.4f, 0.4f), 0f, Range(random, -0.4f, 0.4f));
        var top = new Vector3(0f, height * 0.6f, 0f) + lean;
        var bark = Tint(Bark, random);
        mesh.Tube([Vector3.Zero, new Vector3(0f, height * 0.3f, 0f) + (lean * 0.3f), top],
            [0.26f, 0.2f, 0.13f], 6, Flat(bark));
        var green = Pick(random, Greens);
        var clumps = random.Next(4, 7);
        for (var i = 0; i < clumps; i++)
        {
            var at = top + Around(random.Next(360), i == 0 ? 0f : Range(random, 0.8f, 1.5f), Range(random, 0.2f, 1.4f));
            var size = i == 0 ? 1.6f : Range(random, 0.9f, 1.3f);
            // The limb runs to the clump's centre, so its end is buried in leaves; the first clump
            // needs none, being right above the trunk.
            if (i > 0)
                mesh.Tube([top - new Vector3(0f, 0.4f, 0f), at], [0.1f, 0.05f], 5, Flat(bark));
            mesh.Blob(at, new Vector3(size, size * 0.8f, size), 0.2f, random, Leaves(Tint(green, random, 0.06f)));
        }
        return mesh.Build("Broadleaf");
    }

    public static Mesh Birch(int seed)
    {
        var random = Random(seed, 3);
        var mesh = new FacetMesh();
        var height = Range(random, 5f, 7.5f);
        var bend = new Vector3(Range(random, -0.3f, 0.3f), 0f, Range(random, -0.3f, 0.3f));
        var white = new Color(0.92f, 0.9f, 0.85f);
        // Height is cut into steps of a third and x into two sides before hashing, so facets in
        // the same step and side darken together instead of speckling. The seed does not enter the
        // hash.
        Paint bark = (m, _, _) => FacetMesh.Hash(new Vector3(0f, MathF.Floor(m.Y * 3f), m.X > 0 ? 1f : 0f)) > 0.7f
            ? new Color(0.18f, 0.17f, 0.16f) : FacetMesh.Vary(white, m, 0.04f);
        mesh.Tube(
            [Vector3.Zero, new Vector3(0f, height * 0.5f, 0f) + bend, new Vector3(0f, height, 0f) + (bend * 1.6f)],
            [0.14f, 0.1f, 0.03f], 5, bark);
        var leaves = new Color(0.55f, 0.66f, 0.28f);
        for (var i = 0; i < 5; i++)
        {
            var t = i / 4f;
            // The height and bend fractions keep close to the trunk's upper half: t = 0 is its
            // middle point, and t = 1 lies at 0.95 of the height with the top's full bend of 1.6.
            var at = new Vector3(0f, height * (0.5f + (0.45f * t)), 0f) + (bend * (1f + (0.6f * t)))
                + Around(random.Next(360), Range(random, 0.2f, 0.6f));
            // The factor falls from 1.2 at the lowest clump to 0.7 at the highest, which narrows
            // the crown.
            var size = Range(random, 0.7f, 1f) * (1.2f - (0.5f * t));
            mesh.Blob(at, new Vector3(size, size * 1.1f, size), 0.2f, random, Leaves(Tint(leaves, random, 0.08f)));
        }
        return mesh.Build("Birch");
    }

    /// <summary>
    /// Puts 3 to 5 bare branches on a tapering trunk, each ending in a point.
    /// </summary>
    public static Mesh DeadTree(int seed)
    {
        var random = Random(seed, 4);
        var mesh = new FacetMesh();
        var height = Range(random, 3.5f, 5.5f);
        var grey = new Color(0.5f, 0.44f, 0.38f);
        var top = new Vector3(Range(random, -0.3f, 0.3f), height, Range(random, -0.3f, 0.3f));
        mesh.Tube([Vector3.Zero, new Vector3(0f, height * 0.5f, 0f), top], [0.3f, 0.2f, 0.04f], 6, Flat(grey));
        var branches = random.Next(3, 6);
        for (var i = 0; i < branches; i++)
        {
            var y = height * Range(random, 0.4f, 0.85f);
            // Scales the top's sideways shift by how far up the branch starts, so one at half
            // height is moved by half of it.
            var from = new Vector3(top.X * y / height, y, top.Z * y / height);
            var turn = random.Next(360);
            var reach = Range(random, 0.8f, 1.6f);
            var bendUp = Around(turn, reach, reach * 0.6f);
            // This is measured from the branch's start, not its bend. With a reach of 1 the first
            // leg rises 0.6 and the second 0.7 over a shorter run, so the branch curves upward.
            var tip = Around(turn + Range(random, -30f, 30f), reach * 1.7f, reach * 1.3f);
            mesh.Tube([from, from + bendUp, from + tip], [0.1f, 0.06f, 0f], 4, Flat(grey));
        }
        return mesh.Build("Dead tree");
    }

    /// <summary>Leaves: lighter where they face the sun's side of the sky, darker underneath.</summary>
    private static Paint Leaves(Color green) => (m, n, _) =>
        FacetMesh.Vary(Lit(green, 0.82f + (0.25f * MathF.Max(0f, n.Y))), m, 0.08f);
}
