/*
 * Draws one camera's view from the lists that Gather filled and sorted beforehand. DrawScene sets
 * the matrices, then runs the opaque items, the blobs when the shadow map is off, the sky and the
 * see-through pass, and puts the viewport and cull face back. DrawLit walks its items and picks a
 * batch, an instanced draw or a single mesh for each stretch; the see-through pass calls it too,
 * one blended item at a time. DrawCalls and Triangles add up along the way.
 */
using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

// Drawing a camera's gathered items: opaque ones grouped and instanced, blobs, then the see-through back to front.
sealed partial class SceneRenderer
{
    void DrawScene(Camera camera, in FrameLight light, System.Numerics.Vector4 viewport)
    {
        float time = Stage.Time.UnscaledTime;
        _programs.BeginFrame(light, time);

        // BeginMode3D sets matrices of its own from the empty camera, so the real ones must be set
        // after it.
        Raylib.BeginMode3D(default);
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Z, (int)viewport.W);
        Rlgl.SetMatrixProjection(ToRaylib.Matrix(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(ToRaylib.Matrix(camera.WorldToCameraMatrix));
        // Stage's front faces are clockwise on screen; the library takes counter-clockwise ones as front.
        Rlgl.SetCullFace(CullFront);

        DrawLit(_opaque.Items);
        if (!QualitySettings.ShadowMap)
            DrawBlobs();
        Passes.Lap(PassClock.Pass.Opaque);
        if (camera.ClearFlags == CameraClearFlags.Sky)
            _sky.Draw(camera, light, viewport);
        Passes.Lap(PassClock.Pass.Sky);
        Rlgl.SetCullFace(CullFront);
        // _cull is the frustum Gather left behind, so Gather must have run last for this same
        // camera.
        DrawSeeThrough(camera, _cull, viewport.W);
        Passes.Lap(PassClock.Pass.SeeThrough);

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        // The library's framebuffer size is the one the window opened with; the render size follows resizes.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    void DrawLit(ReadOnlySpan<DrawItem> items)
    {
        // The loop has no step of its own: each branch moves i past what it drew.
        for (int i = 0; i < items.Length;)
        {
            ref readonly var item = ref items[i];
            var (color, texture, flags) = Look(item);
            if (item.Batched)
            {
                // DrawBatched may use either program, long runs going to the instanced one, so
                // both are given the look first.
                var batched = _programs.For(instanced: false, flags);
                batched.SetDraw(color, texture, flags);
                var instanced = _programs.For(instanced: true, flags);
                instanced.SetDraw(color, texture, flags);
                i = DrawBatched(items, i, batched.Material, ref instanced.Material, depthOnly: false);
                continue;
            }
            // A blended item goes alone, so equal neighbours are not merged out of their
            // back-to-front turn.
            int run = item.Material.IsBlended ? 1 : RunLength(items, i);
            var program = _programs.For(run > 1, flags);
            program.SetDraw(color, texture, flags);
            if (run > 1)
                DrawInstanced(items.Slice(i, run), ref program.Material);
            else
            {
                var mesh = item.Gpu.Part(item.Part);
                Raylib.DrawMesh(mesh, program.Material, ToRaylib.Matrix(item.Model));
                DrawCalls++;
                Triangles += mesh.TriangleCount;
            }
            i += run;
        }
    }

    (Raylib_cs.Color Color, Raylib_cs.Texture2D Texture, LitProgram.Flags Flags) Look(in DrawItem item)
    {
        var material = item.Material;
        var flags = default(LitProgram.Flags);
        if (material.VertexColors)
            flags |= LitProgram.Flags.VertexColors;
        if (material.Unlit)
            flags |= LitProgram.Flags.Unlit;
        if (material.Water)
            flags |= LitProgram.Flags.Water;
        if (item.ReceiveShadows)
            flags |= LitProgram.Flags.ReceiveShadows;
        if (material.ClearsSight)
            flags |= LitProgram.Flags.ClearsSight;
        // An untextured material still gets a texture, the white one, but without the Textured
        // flag.
        var texture = _white;
        if (material.MainTexture is { } source)
        {
            texture = _cache.Texture(source).Texture;
            flags |= LitProgram.Flags.Textured;
        }
        return (ToRaylib.Color(material.Color), texture, flags);
    }

    /// <summary>How many items from start on can go in one instanced draw; for depth, of any material.</summary>
    static int RunLength(ReadOnlySpan<DrawItem> items, int start, bool depthOnly = false)
    {
        // The first item always counts, so the result is at least 1 and the callers' loops always
        // advance. Only neighbours join: A A A B A gives 3, then 1, then 1, which is why the lists
        // are sorted first.
        int end = start + 1;
        while (end < items.Length && (depthOnly
            ? ReferenceEquals(items[end].Gpu, items[start].Gpu) && items[end].Part == items[start].Part
            : items[end].SameBatch(items[start])))
            end++;
        return end - start;
    }

    unsafe void DrawInstanced(ReadOnlySpan<DrawItem> run, ref Raylib_cs.Material material)
    {
        // Grows to twice the need, so a run of 100 makes room for 200. The old contents can go,
        // since each slot used is written below.
        if (_instances.Length < run.Length)
            _instances = new System.Numerics.Matrix4x4[run.Length * 2];
        for (int k = 0; k < run.Length; k++)
            _instances[k] = ToRaylib.Matrix(run[k].Model);
        // The first item's mesh serves the whole run, so the run must not be empty and its items
        // must share Gpu and Part, as RunLength ensures.
        var mesh = run[0].Gpu.Part(run[0].Part);
        fixed (System.Numerics.Matrix4x4* transforms = _instances)
            Raylib.DrawMeshInstanced(mesh, material, transforms, run.Length);
        DrawCalls++;
        Triangles += mesh.TriangleCount * run.Length;
    }
}
