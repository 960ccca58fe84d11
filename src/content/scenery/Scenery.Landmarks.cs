/*
 * Builds three large meshes from a seed, using blobs for stones and foliage, tubes for wood and
 * boxes for masonry. A method opens a random source from the seed and a number of its own, gathers
 * facets in a new FacetMesh and returns what Build makes of them. Nothing is kept between calls,
 * but within a call placement, tints and lumps share the one random source. Adding, dropping or
 * reordering a draw therefore changes what comes after it for the same seed.
 */
using Stage;

namespace Vardelin.Content.Scenery;

// The landmarks players steer by: a ring of standing stones, a great tree and a ruin.
public static partial class Scenery
{
    /// <summary>Nine tall stones round a circle eight metres across, one of them fallen.</summary>
    public static Mesh StoneRing(int seed)
    {
        var random = Random(seed, 13);
        var mesh = new FacetMesh();
        // Drawn before the loop so that exactly one of the nine is laid down.
        var fallen = random.Next(9);
        var grey = new Color(0.6f, 0.6f, 0.62f);
        for (var i = 0; i < 9; i++)
        {
            // Steps of 40 degrees close the circle; a jitter of 6 either way leaves at least 28
            // degrees between neighbours.
            var at = Around((i * 40f) + Range(random, -6f, 6f), 4f);
            // An upright stone is centred at 0.45h with a half-height of 0.55h and cut at -0.82,
            // so no corner lies lower than 0.45h - 0.451h, about ground level, whatever h is.
            var h = Range(random, 1.8f, 2.8f);
            var stone = Tint(grey, random);
            if (i == fallen)
                mesh.Blob(at + new Vector3(0f, 0.3f, 0f), new Vector3(h * 0.5f, 0.4f, 0.6f), 0.12f, random,
                    Rocky(stone, 0.3f), flattenBelow: -0.6f);
            else
                mesh.Blob(at + new Vector3(0f, h * 0.45f, 0f), new Vector3(0.62f, h * 0.55f, 0.45f), 0.12f, random,
                    Rocky(stone, 0.15f), flattenBelow: -0.82f);
        }
        mesh.Blob(new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.35f, 0.7f), 0.1f, random, Rocky(grey, 0.3f),
            flattenBelow: -0.5f);
        return mesh.Build("Stone ring");
    }

    /// <summary>An old tree some fourteen metres tall, with spreading roots and a wide crown.</summary>
    public static Mesh GreatTree(int seed)
    {
        var random = Random(seed, 14);
        var mesh = new FacetMesh();
        var bark = Tint(new Color(0.38f, 0.27f, 0.18f), random);
        var top = new Vector3(Range(random, -0.5f, 0.5f), 7f, Range(random, -0.5f, 0.5f));
        mesh.Tube([Vector3.Zero, new Vector3(0f, 3f, 0f), top], [1.3f, 0.95f, 0.6f], 8, Flat(bark));
        for (var i = 0; i < 6; i++)
        {
            var turn = (i * 60f) + Range(random, -15f, 15f);
            // A root starts on the trunk's axis, so its thick end is hidden inside the wood and
            // needs no joint.
            mesh.Tube([new Vector3(0f, 1.2f, 0f), Around(turn, 1.4f, 0.4f), Around(turn, 2.6f, -0.1f)],
                [0.5f, 0.3f, 0.05f], 5, Flat(bark));
        }
        var green = Pick(random, Greens);
        for (var i = 0; i < 9; i++)
        {
            var turn = i * 40f;
            // The first clump sits straight above the trunk, so it gets no reach and, below, no
            // limb.
            var reach = i == 0 ? 0f : Range(random, 2.5f, 4.2f);
            var at = top + Around(turn, reach, Range(random, 0.5f, 3f));
            if (i > 0)
                mesh.Tube([top, top + Around(turn, reach * 0.8f, 1f)], [0.35f, 0.15f], 5, Flat(bark));
            var size = i == 0 ? 3.4f : Range(random, 2f, 2.8f);
            // A fine blob has 80 facets instead of 20, which keeps clumps this wide from looking
            // crude.
            mesh.Blob(at, new Vector3(size, size * 0.75f, size), 0.2f, random, Leaves(Tint(green, random, 0.06f)),
                fine: true);
        }
        return mesh.Build("Great tree");
    }

    /// <summary>The broken walls of an old hall: a standing arch, wall stumps and fallen blocks.</summary>
    public static Mesh Ruin(int seed)
    {
        var random = Random(seed, 15);
        var mesh = new FacetMesh();
        var stone = new Color(0.7f, 0.66f, 0.58f);
        void Block(Vector3 min, Vector3 max) =>
            mesh.Box(min, max, Rocky(Tint(stone, random, 0.1f), 0.05f));
        // An arch of two pillars and a lintel.
        foreach (var x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
        {
            for (var course = 0; course < 6; course++)
            {
                // Courses rise by 0.6 but blocks are 0.58 high, leaving a 0.02 joint; the sixth
                // ends at 3.58, just under the lintel at 3.6.
                var y = course * 0.6f;
                Block(new Vector3(x - 0.4f, y, -0.4f), new Vector3(x + 0.4f, y + 0.58f, 0.4f));
            }
        }
        Block(new Vector3(-1.9f, 3.6f, -0.45f), new Vector3(1.9f, 4.2f, 0.45f));
        // Wall stumps running off either side, lower toward their broken ends.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 5; i++)
            {
                var x = side * (2.2f + (i * 0.9f));
                // Next(2) takes off 0 or 1, so the inmost stump has 4 or 5 courses; at i = 4 the
                // sum may be 0, and Max keeps one block.
                var courses = Math.Max(1, 5 - i - random.Next(2));
                for (var course = 0; course < courses; course++)
                    Block(new Vector3(x - 0.43f, course * 0.5f, -0.3f),
                        new Vector3(x + 0.43f, (course * 0.5f) + 0.48f, 0.3f));
            }
        }
        for (var i = 0; i < 5; i++)
        {
            var at = Around(random.Next(360), Range(random, 2f, 4.5f)) + new Vector3(0f, 0f, 1.5f);
            var turn = Quaternion.Euler(Range(random, -15f, 15f), random.Next(360), 0f);
            var paint = Rocky(Tint(stone, random), 0.4f);
            // The placement moves the corners only after painting, so paint sees the box's
            // untilted points and directions.
            mesh.Within(Matrix4x4.TRS(at, turn, Vector3.One),
                m => m.Box(new Vector3(-0.4f, 0f, -0.3f), new Vector3(0.4f, 0.5f, 0.3f), paint));
        }
        return mesh.Build("Ruin");
    }
}
