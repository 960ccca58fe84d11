/*
 * Numbers each triangle by the fewest constrained edges crossed on the way from the left end of
 * the front, once the sweep has inserted all edges, so that IsInside can go by parity.
 */
namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    private SweepTriangle[] _flood = new SweepTriangle[64];
    private SweepTriangle[] _beyondEdges = new SweepTriangle[16];

    /// <summary>
    /// Floods the triangles from the outside in, one constrained edge deeper at a time: odd depths lie inside the
    /// outline and outside its holes.
    /// </summary>
    private void MarkInside()
    {
        // The head node stands on the helper point left of all input, so its triangle lies outside
        // the outline.
        var seed = _head!.Triangle!;
        seed.Depth = 0;
        var floodCount = 0;
        Push(ref _flood, ref floodCount, seed);
        for (var depth = 0; floodCount > 0; depth++)
        {
            var beyondCount = 0;
            while (floodCount > 0)
            {
                var triangle = _flood[--floodCount];
                for (var i = 0; i < 3; i++)
                {
                    var neighbor = triangle.Neighbor(i);
                    // Zero or more means already reached; unreached triangles must hold a negative
                    // depth.
                    if (neighbor == null || neighbor.Depth >= 0) continue;
                    if (triangle.IsConstrained(i))
                    {
                        // Left unnumbered for now, as free edges may still lead to it at this
                        // depth.
                        Push(ref _beyondEdges, ref beyondCount, neighbor);
                        continue;
                    }
                    neighbor.Depth = depth;
                    Push(ref _flood, ref floodCount, neighbor);
                }
            }
            for (var i = 0; i < beyondCount; i++)
            {
                var next = _beyondEdges[i];
                _beyondEdges[i] = null!;
                // Reached meanwhile, or listed twice through two constrained edges.
                if (next.Depth >= 0) continue;
                next.Depth = depth + 1;
                Push(ref _flood, ref floodCount, next);
            }
        }
    }

    private static void Push(ref SweepTriangle[] stack, ref int count, SweepTriangle triangle)
    {
        if (count == stack.Length) System.Array.Resize(ref stack, stack.Length * 2);
        stack[count++] = triangle;
    }

    /// <summary>
    /// Outline 1, hole 2, island in the hole 3: 1 and 3 count.
    /// </summary>
    private static bool IsInside(SweepTriangle triangle) => triangle.Alive && (triangle.Depth & 1) == 1;
}
