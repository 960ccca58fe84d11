using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// The sun's shadow map: casters near the camera drawn into depth from the sun's side.
sealed partial class SceneRenderer
{
    /// <summary>Metres across beyond which a thing is ground or a building, not something standing on it.</summary>
    const float MaxBlobFootprint = 12f;

    static readonly Stage.Matrix4x4 FlipZ = Stage.Matrix4x4.Scale(new Stage.Vector3(1f, 1f, -1f));

    void RenderShadowMap(Camera camera, ref FrameLight light)
    {
        float reach = QualitySettings.ShadowDistance * 0.5f;
        var direction = new Stage.Vector3(light.SunDirection.X, light.SunDirection.Y, light.SunDirection.Z);
        var centre = camera.Transform.Position + (camera.Transform.Forward * reach);
        // Moving the centre in whole texels of the map keeps shadow edges from crawling as the camera moves.
        float texel = (reach * 2f) / _shadowMap.Size;
        var rotation = Stage.Quaternion.LookRotation(direction,
            MathF.Abs(direction.Y) > 0.99f ? Stage.Vector3.Forward : Stage.Vector3.Up);
        var inLight = Stage.Quaternion.Inverse(rotation) * centre;
        inLight = new Stage.Vector3(MathF.Floor(inLight.X / texel) * texel, MathF.Floor(inLight.Y / texel) * texel,
            inLight.Z);
        centre = rotation * inLight;
        var eye = centre - (direction * reach * 3f);
        var view = FlipZ * Stage.Matrix4x4.TRS(eye, rotation, Stage.Vector3.One).Inverse;
        var projection = Stage.Matrix4x4.Ortho(-reach, reach, -reach, reach, 0.1f, reach * 6f);
        var lightClip = projection * view;
        light.LightViewProjection = ToRaylib.Matrix(lightClip);

        GatherCasters(Frustum.From(lightClip), direction);
        Passes.Lap(PassClock.Pass.Gather);
        _shadowMap.Begin();
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(ToRaylib.Matrix(projection));
        Rlgl.SetMatrixModelView(ToRaylib.Matrix(view));
        // Back faces into depth: the sun sees the far side, which keeps lit faces free of self-shadowing.
        Rlgl.SetCullFace(CullBack);
        int before = Triangles;
        DrawDepth(_casters.Items);
        ShadowTriangles += Triangles - before;
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        ShadowMap.End();
        Passes.Lap(PassClock.Pass.Shadows);
    }

    /// <summary>
    /// The casters in the sun's view of the map whose shadows can fall inside the camera's view: the map is drawn
    /// for what the camera sees, and a caster behind or beside it adds triangles to the map that nothing samples.
    /// </summary>
    void GatherCasters(in Frustum lightView, Stage.Vector3 sunDirection)
    {
        _casters.Clear();
        float floor = LowestGround();
        foreach (var renderer in MeshRenderer.Live)
        {
            var mesh = renderer.Mesh;
            var materials = renderer.SharedMaterials;
            if (!renderer.CastShadows || mesh is null || mesh.VertexCount == 0 || materials.Length == 0)
                continue;
            var model = renderer.Transform.LocalToWorldMatrix;
            var bounds = MeshRenderer.Transformed(mesh.Bounds, model);
            if (!lightView.Overlaps(bounds) || !ShadowSweep.CanShade(_cull, bounds, sunDirection, floor))
                continue;
            var gpu = _cache.Mesh(mesh);
            for (int part = 0; part < gpu.PartCount; part++)
            {
                var material = materials[Math.Min(gpu.SubMeshOf(part), materials.Length - 1)];
                if (material is null || material.Water)
                    continue;
                ref var item = ref _casters.Add();
                item.Gpu = gpu;
                item.Part = part;
                item.Material = material;
                item.Model = model;
                item.Batched = Batching && gpu.Corners(part) is not null;
            }
        }
        _casters.Items.Sort(CastersFirst);
    }

    /// <summary>The lowest a shadow can land: the foot of the lowest terrain, or far below without one.</summary>
    static float LowestGround()
    {
        var terrains = Terrain.ActiveTerrains;
        float floor = float.PositiveInfinity;
        for (int i = 0; i < terrains.Count; i++)
            floor = Math.Min(floor, terrains[i].WorldBounds.Min.Y);
        return float.IsPositiveInfinity(floor) ? -1000f : floor;
    }

    void DrawDepth(ReadOnlySpan<DrawItem> items)
    {
        for (int i = 0; i < items.Length;)
        {
            if (items[i].Batched)
            {
                i = DrawBatched(items, i, _depth.Material, ref _depthInstanced.Material, depthOnly: true);
                continue;
            }
            int run = RunLength(items, i, depthOnly: true);
            if (run > 1)
                DrawInstanced(items.Slice(i, run), ref _depthInstanced.Material);
            else
            {
                var mesh = items[i].Gpu.Part(items[i].Part);
                Raylib.DrawMesh(mesh, _depth.Material, ToRaylib.Matrix(items[i].Model));
                DrawCalls++;
                Triangles += mesh.TriangleCount;
            }
            i += run;
        }
    }

    /// <summary>Draws the Low level's soft ground blobs under every visible caster, in one instanced draw.</summary>
    unsafe void DrawBlobs()
    {
        var items = _opaque.Items;
        int count = 0;
        for (int i = 0; i < items.Length; i++)
        {
            // One blob per renderer (its first part stands for all), and none under broad things like the ground.
            ref readonly var item = ref items[i];
            var size = item.WorldBounds.Size;
            if (item.Part != 0 || !item.CastShadows || Math.Max(size.X, size.Z) > MaxBlobFootprint)
                continue;
            if (count == _instances.Length)
                Array.Resize(ref _instances, count * 2);
            _instances[count++] = ToRaylib.Matrix(BlobShadows.Placement(item.WorldBounds));
        }
        if (count == 0)
            return;
        const LitProgram.Flags Flags = LitProgram.Flags.Unlit | LitProgram.Flags.Textured;
        var program = _programs.For(instanced: true, Flags);
        program.SetDraw(new Raylib_cs.Color(14, 20, 30, 175), _blobs.Texture, Flags);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        fixed (System.Numerics.Matrix4x4* transforms = _instances)
            Raylib.DrawMeshInstanced(_blobs.Quad, program.Material, transforms, count);
        DrawCalls++;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
