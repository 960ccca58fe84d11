using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

/// <summary>
/// Draws Stage's cameras each frame: the graded sky, lit vertex-coloured meshes culled to the view and instanced
/// where they repeat, shadows (soft blobs on Low, a shadow map above), fog in the sky's colour, transparent
/// surfaces back to front and, where the quality allows, a grading pass.
/// </summary>
sealed partial class SceneRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly GpuCache _cache = new();
    readonly LitPrograms _programs = new();
    readonly DepthProgram _depth = new(instanced: false);
    readonly DepthProgram _depthInstanced = new(instanced: true);
    readonly SkyPass _sky = new();
    readonly ShadowMap _shadowMap = new();
    readonly BlobShadows _blobs = new();
    readonly UpscalePass _upscale = new();
    readonly DrawList _opaque = new();
    readonly DrawList _blended = new();
    readonly DrawList _casters = new();
    readonly TerrainMeshes _terrains = new();
    // Drawn after the other opaque things: the ground fills most of the picture, and the part of it hidden behind
    // what stands on it then fails the depth test before it is shaded.
    readonly Stage.Material _terrainMaterial = new()
    {
        Name = "Terrain",
        RenderQueue = Stage.Material.OpaqueQueue + 50,
    };
    readonly Dictionary<Stage.RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    Camera[] _order = new Camera[4];
    System.Numerics.Matrix4x4[] _instances = new System.Numerics.Matrix4x4[64];
    readonly Raylib_cs.Texture2D _white = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Draws counted in the last frame, for the benchmark and the developer panel.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times of the passes, for the benchmark; off unless it turns it on.</summary>
    public PassClock Passes { get; } = new();

    public int VisibleItems { get; private set; }

    /// <summary>Triangles of meshes drawn in the last frame, and how many of them went into the shadow map.</summary>
    public int Triangles { get; private set; }

    public int ShadowTriangles { get; private set; }

    /// <summary>
    /// Whether small parts of one look are drawn in batches (see MeshBatch); off, each part or run of equal parts
    /// takes a call of its own, as the tests compare.
    /// </summary>
    internal bool Batching { get; set; } = true;

    /// <summary>Draws every enabled camera, lowest depth first; with none, just the sky's colour.</summary>
    public void Render()
    {
        _cache.BeginFrame();
        _texts.BeginFrame();
        if (Stage.Time.FrameCount % 60 == 0)
        {
            FreeDestroyedTargets();
            _terrains.Sweep(300);
        }
        DrawCalls = 0;
        _batchesUsed = 0;
        VisibleItems = 0;
        Triangles = ShadowTriangles = 0;
        Passes.Mark();
        int count = SortCameras();
        // The window is cleared every frame, also when every camera draws into a texture of its own: otherwise
        // what an overlay drew in earlier frames would stay where nothing covers it.
        Raylib.ClearBackground(ToRaylib.Color(RenderSettings.SkyHorizon));
        if (count == 0)
            return;
        _shadowMap.Resize(QualitySettings.ShadowMapSize);
        for (int i = 0; i < count; i++)
        {
            var camera = _order[i];
            RenderCamera(camera);
            // In its place among the cameras, so what higher cameras draw on the window stays over it.
            if (camera.TargetOnScreen && camera.TargetTexture is { } texture)
            {
                ShowOnScreen(texture);
                Passes.Lap(PassClock.Pass.Upscale);
            }
            _order[i] = null!;
        }
    }

    /// <summary>
    /// The game may draw a camera into a smaller picture to spare the GPU: that picture is smoothed and stretched
    /// over the whole window, at the window's size as it is now.
    /// </summary>
    void ShowOnScreen(Stage.RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var target))
            return;
        _upscale.Show(target.Texture, texture.PointFilter);
    }

    int SortCameras()
    {
        var cameras = Camera.AllCameras;
        if (_order.Length < cameras.Length)
            _order = new Camera[cameras.Length * 2];
        cameras.CopyTo(_order);
        // Insertion sort: a handful of cameras, and no allocation.
        for (int i = 1; i < cameras.Length; i++)
        {
            var camera = _order[i];
            int j = i - 1;
            while (j >= 0 && _order[j].Depth > camera.Depth)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = camera;
        }
        return cameras.Length;
    }

    void RenderCamera(Camera camera)
    {
        var light = FrameLightFor(camera);
        Gather(camera, light.CameraPosition);
        Passes.Lap(PassClock.Pass.Gather);
        if (light.ShadowTaps > 0)
        {
            _shadowMap.Soften(light.ShadowTaps > 1);
            RenderShadowMap(camera, ref light);
        }

        bool offscreen = camera.TargetTexture is not null;
        int width = offscreen ? camera.TargetWidth : Raylib.GetRenderWidth();
        int height = offscreen ? camera.TargetHeight : Raylib.GetRenderHeight();
        // Only what goes straight to the window is graded; a reduced picture or a portrait is drawn plain.
        light.Grade = !offscreen && QualitySettings.PostProcessing;
        light.GradeSize = new System.Numerics.Vector2(width, height);
        if (offscreen)
            Raylib.BeginTextureMode(TargetOf(camera.TargetTexture!));

        var rect = camera.PixelRect;
        float scaleX = width / (float)Math.Max(1, camera.TargetWidth);
        float scaleY = height / (float)Math.Max(1, camera.TargetHeight);
        var viewport = new System.Numerics.Vector4(rect.X * scaleX, rect.Y * scaleY, rect.Width * scaleX,
            rect.Height * scaleY);
        Clear(camera, viewport, height, light.Grade);
        DrawScene(camera, light, viewport);

        if (offscreen)
            Raylib.EndTextureMode();
    }

    void Clear(Camera camera, System.Numerics.Vector4 viewport, int height, bool graded)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
            return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)viewport.X, height - (int)(viewport.Y + viewport.W), (int)viewport.Z,
            (int)viewport.W);
        if (camera.ClearFlags == CameraClearFlags.Depth)
            Rlgl.ClearScreenBuffers();
        else
        {
            var color = camera.ClearFlags == CameraClearFlags.Sky ? RenderSettings.SkyHorizon : camera.BackgroundColor;
            Raylib.ClearBackground(ToRaylib.Color(graded ? Graded(color) : color));
        }
        Raylib.EndScissorMode();
    }

    /// <summary>A colour as the grade changes it, without the vignette, for a background of one colour.</summary>
    static Stage.Color Graded(Stage.Color color)
    {
        static float Channel(float value, float luma) =>
            Math.Clamp((((luma + ((value - luma) * 1.12f)) - 0.5f) * 1.06f) + 0.5f, 0f, 1f);
        float r = Math.Clamp(color.R, 0f, 1f), g = Math.Clamp(color.G, 0f, 1f), b = Math.Clamp(color.B, 0f, 1f);
        float luma = (0.299f * r) + (0.587f * g) + (0.114f * b);
        return new Stage.Color(Channel(r, luma), Channel(g, luma), Channel(b, luma), color.A);
    }

    RenderTexture2D TargetOf(Stage.RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var target))
        {
            _targets[texture] = target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture,
                texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        return target;
    }

    /// <summary>Frees the GPU side of render textures whose assets were destroyed.</summary>
    void FreeDestroyedTargets()
    {
        foreach (var (texture, target) in _targets)
        {
            if (EngineObject.IsAlive(texture))
                continue;
            Raylib.UnloadRenderTexture(target);
            _targets.Remove(texture);
            // One at a time: removing while walking ends the walk, and the next sweep takes the next one.
            return;
        }
    }

    public void Dispose()
    {
        _cache.Dispose();
        _programs.Dispose();
        _depth.Dispose();
        _depthInstanced.Dispose();
        _sky.Dispose();
        _shadowMap.Dispose();
        _blobs.Dispose();
        _particles.Dispose();
        _texts.Dispose();
        _upscale.Dispose();
        DisposeBatches();
        foreach (var target in _targets.Values)
            Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
