/*
 * Cuts a long triangle strip into parts with MeshPartition.Next, maps each part's local indices
 * back to mesh vertices, and expects the original triangles in their original order.
 */
using Vardelin.Desktop;

namespace Window.Tests;

public sealed class MeshPartitionTests
{
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 9)]
    [InlineData(false, 65_532)]
    public void Parts_stay_within_reach_and_together_give_back_every_triangle(bool flat, int maxVertices)
    {
        // A strip of 90,000 triangles over shared vertices: more than 16-bit indices reach.
        var triangles = new int[90_000 * 3];
        for (int t = 0; t < 90_000; t++)
            (triangles[t * 3], triangles[(t * 3) + 1], triangles[(t * 3) + 2]) = (t, t + 1, t + 2);

        var rebuilt = new List<int>();
        int parts = 0;
        // Next itself moves start past the triangles it took, which is what ends this loop.
        for (int start = 0; start < triangles.Length; parts++)
        {
            var (order, indices) = MeshPartition.Next(triangles, flat, ref start, maxVertices);
            Assert.InRange(order.Count, 3, maxVertices);
            if (flat)
                Assert.Equal(indices.Count, order.Count);
            rebuilt.AddRange(indices.Select(local => MeshPartition.VertexOf(order[local], triangles)));
        }

        Assert.Equal(triangles, rebuilt);
        // The strip's 90,002 vertices exceed even the 65,532 limit, so one part cannot hold them.
        Assert.True(parts > 1);
    }
}
