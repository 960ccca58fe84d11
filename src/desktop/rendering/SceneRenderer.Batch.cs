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
    /// Draws the batched items from start on that share the first one's material and shadows (with depth only,
    /// every batched one) in as few calls as the batches hold; returns where the run ended.
    /// </summary>
    int DrawBatched(ReadOnlySpan<DrawItem> items, int start, Raylib_cs.Material material, bool depthOnly)
    {
        ref readonly var first = ref items[start];
        // Texture coordinates matter only to a textured look (water, which takes them too, is never batched).
        bool textured = !depthOnly && first.Material.MainTexture is not null;
        var batch = TakeBatch();
        int end = start;
        for (; end < items.Length; end++)
        {
            ref readonly var item = ref items[end];
            if (!item.Batched || (!depthOnly && !item.SameLook(first)))
                break;
            var corners = item.Gpu.Corners(item.Part)!;
            if (!batch.Fits(corners.Count))
            {
                Triangles += batch.Draw(material, depthOnly, textured);
                DrawCalls++;
                batch = TakeBatch();
            }
            batch.Add(corners, item.Model, depthOnly, textured);
        }
        Triangles += batch.Draw(material, depthOnly, textured);
        DrawCalls++;
        return end;
    }

    void DisposeBatches()
    {
        foreach (var batch in _batches)
            batch.Dispose();
        _batches.Clear();
    }
}
