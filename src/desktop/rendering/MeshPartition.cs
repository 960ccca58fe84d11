namespace Vardelin.Desktop;

/// <summary>
/// Cuts a triangle list into parts whose vertices 16-bit indices can reach. Each part lists the vertices it uses
/// and its triangles renumbered into that list.
/// </summary>
static class MeshPartition
{
    /// <summary>
    /// The map from a part's vertices to their new numbers, kept from part to part: it reaches tens of thousands of
    /// entries, and a new one for each part of an arena's meshes would be megabytes for the collector.
    /// </summary>
    [ThreadStatic]
    static Dictionary<int, int>? s_remap;

    /// <summary>
    /// The next part from triangle index start on, moving start past it. An entry of the order is a vertex index,
    /// or, where corners are not shared (flat shading), -1 - the corner's place in the triangle list.
    /// </summary>
    public static (List<int> Order, List<ushort> Indices) Next(ReadOnlySpan<int> triangles, bool flat, ref int start,
        int maxVertices)
    {
        var remap = s_remap ??= [];
        remap.Clear();
        var order = new List<int>();
        var indices = new List<ushort>();
        int t = start;
        for (; t + 2 < triangles.Length; t += 3)
        {
            if (order.Count + 3 > maxVertices)
                break;
            for (int k = 0; k < 3; k++)
            {
                // Flat shading needs each corner's own normal, so corners are never shared then.
                int key = flat ? -(t + k) - 1 : triangles[t + k];
                if (!remap.TryGetValue(key, out int local))
                {
                    local = order.Count;
                    remap[key] = local;
                    order.Add(key);
                }
                indices.Add((ushort)local);
            }
        }
        start = t;
        return (order, indices);
    }

    /// <summary>The mesh vertex an order entry stands for.</summary>
    public static int VertexOf(int entry, ReadOnlySpan<int> triangles) => entry >= 0 ? entry : triangles[-entry - 1];
}
