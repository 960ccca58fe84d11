namespace Vardelin.Desktop;

// Small parts of one material drawn together: moved into world space here and sent in one call per batch.
sealed partial class SceneRenderer
{
    /// <summary>The batches of the frame, taken in turn; each is filled once a frame, so none is rewritten while
    /// the rasteriser may still be reading it.</summary>
    readonly List<MeshBatch> _batches = [];
    int _batchesUsed;

    MeshBatch TakeBatch()
    {
        if (_batchesUsed == _batches.Count)
            _batches.Add(new MeshBatch());
        var batch = _batches[_batchesUsed++];
        batch.Clear();
        return batch;
    }

    /// <summary>
    /// Equal parts at least this many to a run stay instanced: one call for many is already cheap, and moving them
    /// here would cost more than the calls it saves. Fewer, as the parts of the few animals of each kind in a
    /// view are, go into a batch.
    /// </summary>
    const int MinInstancedRun = 16;

    /// <summary>
    /// Draws the batched items from start on that share the first one's material and shadows (with depth only,
    /// every batched one): long runs of one part instanced with the second material, the rest in as few calls as
    /// the batches hold. Returns where the items ended.
    /// </summary>
    int DrawBatched(ReadOnlySpan<DrawItem> items, int start, Raylib_cs.Material material,
        ref Raylib_cs.Material instanced, bool depthOnly)
    {
        ref readonly var first = ref items[start];
        // Texture coordinates matter only to a textured look (water, which takes them too, is never batched).
        bool textured = !depthOnly && first.Material.MainTexture is not null;
        MeshBatch? batch = null;
        int end = start;
        while (end < items.Length && items[end].Batched && (depthOnly || items[end].SameLook(first)))
        {
            int run = RunLength(items, end, depthOnly);
            if (run >= MinInstancedRun)
            {
                DrawInstanced(items.Slice(end, run), ref instanced);
                end += run;
                continue;
            }
            for (int k = end; k < end + run; k++)
            {
                var corners = items[k].Gpu.Corners(items[k].Part)!;
                if (batch is not null && !batch.Fits(corners.Count))
                {
                    Triangles += batch.Draw(material, depthOnly, textured);
                    DrawCalls++;
                    batch = null;
                }
                batch ??= TakeBatch();
                batch.Add(corners, items[k].Model, depthOnly, textured);
            }
            end += run;
        }
        if (batch is not null)
        {
            Triangles += batch.Draw(material, depthOnly, textured);
            DrawCalls++;
        }
        return end;
    }

    void DisposeBatches()
    {
        foreach (var batch in _batches)
            batch.Dispose();
        _batches.Clear();
    }
}
