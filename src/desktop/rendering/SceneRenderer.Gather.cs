using Stage;

namespace Vardelin.Desktop;

// Finding what a camera sees: live renderers on its layers, inside its frustum, split by blending.
sealed partial class SceneRenderer
{
    // Made once: sorting by a comparer object wraps it in a fresh delegate each time, which would be garbage.
    static readonly Comparison<DrawItem> OpaqueFirst = new OpaqueOrder().Compare;
    static readonly Comparison<DrawItem> FarthestFirst = new BlendedOrder().Compare;
    static readonly Comparison<DrawItem> CastersFirst = new CasterOrder().Compare;

    /// <summary>The view of the camera being drawn, for the things gathered after the meshes.</summary>
    Frustum _cull;

    void Gather(Camera camera, System.Numerics.Vector3 eye)
    {
        _opaque.Clear();
        _blended.Clear();
        var cull = _cull = Frustum.From(CullingMatrix(camera));
        var mask = camera.CullingMask;
        var eyePosition = new Stage.Vector3(eye.X, eye.Y, eye.Z);
        foreach (var renderer in MeshRenderer.Live)
        {
            var mesh = renderer.Mesh;
            var materials = renderer.SharedMaterials;
            if (mesh is null || materials.Length == 0 || mesh.VertexCount == 0
                || !mask.Contains(renderer.SceneObject.Layer))
                continue;
            var model = renderer.Transform.LocalToWorldMatrix;
            var bounds = MeshRenderer.Transformed(mesh.Bounds, model);
            if (!cull.Overlaps(bounds))
                continue;
            var gpu = _cache.Mesh(mesh);
            float distance = (bounds.Center - eyePosition).Magnitude;
            for (int part = 0; part < gpu.PartCount; part++)
            {
                var material = materials[Math.Min(gpu.SubMeshOf(part), materials.Length - 1)];
                if (material is null)
                    continue;
                ref var item = ref (material.IsBlended ? _blended : _opaque).Add();
                item.Gpu = gpu;
                item.Part = part;
                item.Material = material;
                item.Model = model;
                item.Distance = distance;
                item.ReceiveShadows = renderer.ReceiveShadows;
                item.CastShadows = renderer.CastShadows;
                item.WorldBounds = bounds;
                item.Batched = Batching && !material.IsBlended && !material.Water && gpu.Corners(part) is not null;
            }
        }
        GatherTerrains(cull, mask, eyePosition);
        _opaque.Items.Sort(OpaqueFirst);
        _blended.Items.Sort(FarthestFirst);
        VisibleItems += _opaque.Count + _blended.Count;
    }

    /// <summary>
    /// Terrains draw as faceted ground in their own vertex colours, a chunk at a time where the view reaches; they
    /// take shadows and cast none.
    /// </summary>
    void GatherTerrains(in Frustum cull, LayerMask mask, Stage.Vector3 eye)
    {
        var terrains = Terrain.ActiveTerrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            var terrain = terrains[i];
            if (terrain.TerrainData is not { } data || !mask.Contains(terrain.SceneObject.Layer))
                continue;
            var bounds = terrain.WorldBounds;
            if (!cull.Overlaps(bounds))
                continue;
            var origin = terrain.Transform.Position;
            var model = Stage.Matrix4x4.Translate(origin);
            foreach (var chunk in _terrains.For(data))
            {
                // Every chunk stays uploaded while its terrain is in view, so turning round uploads nothing.
                var gpu = _cache.Mesh(chunk);
                var chunkBounds = new Bounds(chunk.Bounds.Center + origin, chunk.Bounds.Size);
                if (!cull.Overlaps(chunkBounds))
                    continue;
                for (int part = 0; part < gpu.PartCount; part++)
                {
                    ref var item = ref _opaque.Add();
                    item.Gpu = gpu;
                    item.Part = part;
                    item.Material = _terrainMaterial;
                    item.Model = model;
                    item.Distance = (chunkBounds.Center - eye).Magnitude;
                    item.ReceiveShadows = true;
                    item.CastShadows = false;
                    item.WorldBounds = chunkBounds;
                }
            }
        }
    }

    /// <summary>The view matrix with the far plane drawn in by the quality's draw distance.</summary>
    static Stage.Matrix4x4 CullingMatrix(Camera camera)
    {
        float far = Math.Max(camera.NearClipPlane + 1f, camera.FarClipPlane * QualitySettings.DrawDistanceFactor);
        var projection = camera.Orthographic
            ? camera.ProjectionMatrix
            : Stage.Matrix4x4.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClipPlane, far);
        return projection * camera.WorldToCameraMatrix;
    }
}
