using Raylib_cs;
using Stage.Interface;

namespace Vardelin.Desktop;

/// <summary>
/// Draws what Stage's interface describes over the 3D picture: every canvas's draw list in order, then the
/// immediate-mode passes. Triangles come already placed in screen pixels; text comes as glyph positions, which
/// are rasterised here from the same font file Stage measured.
/// </summary>
sealed partial class InterfaceRenderer : IDisposable
{
    readonly GpuCache _textures = new();
    readonly Dictionary<(Stage.Text.Font Font, int Height), GlyphAtlas> _atlases = [];
    long _frame;
    int _height;
    bool _scissor;
    Stage.Rect _clip;

    public void Render()
    {
        _frame++;
        _textures.BeginFrame();
        _height = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        // Whatever the 3D passes left, the interface covers the whole window as it is now, pixel for pixel.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        var canvases = Canvas.All;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
                Draw(canvases[i].DrawList);
        }
        Draw(Stage.Immediate.Gui.DrawList);
        Rlgl.DrawRenderBatchActive();
        SetClip(false, default);
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        if (_frame % 300 == 0)
            SweepAtlases();
    }

    // Desktop's renderer has draw items of its own, hence the full names.
    void Draw(Stage.Interface.DrawList list)
    {
        var items = list.Items;
        var vertices = list.Vertices;
        var glyphs = list.Glyphs;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly Stage.Interface.DrawItem item = ref items[i];
            switch (item.Kind)
            {
                case Stage.Interface.DrawKind.Triangles:
                    var run = vertices.Slice(item.First, item.Count);
                    // A clear shape (a full-window hit area, a faded-out panel) blends to nothing, yet the
                    // software rasteriser would still blend every pixel it covers.
                    if (Invisible(run))
                        break;
                    SetClip(item.Clipped, item.Clip);
                    Triangles(run, item.Texture);
                    break;
                case Stage.Interface.DrawKind.Text:
                    SetClip(item.Clipped, item.Clip);
                    Text(glyphs.Slice(item.First, item.Count));
                    break;
            }
        }
        SetClip(false, default);
    }

    static bool Invisible(ReadOnlySpan<InterfaceVertex> vertices)
    {
        foreach (var vertex in vertices)
        {
            if (vertex.Color.A != 0)
                return false;
        }
        return true;
    }

    // A Begin that changes the drawing mode resets its draw to the default texture, and a texture that starts a new
    // draw leaves that draw's mode as it was: so the texture is set on both sides of Begin.
    static void BeginTriangles(uint id)
    {
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(id);
    }

    void Triangles(ReadOnlySpan<InterfaceVertex> vertices, Stage.Texture2D? texture)
    {
        uint id = texture is not null && Stage.EngineObject.IsAlive(texture)
            ? _textures.Texture(texture).Texture.Id
            : Rlgl.GetTextureIdDefault();
        BeginTriangles(id);
        for (int i = 0; i < vertices.Length; i++)
        {
            // Keep each triangle inside one batch: the library flushes only between whole calls.
            if (i % 3 == 0 && Rlgl.CheckRenderBatchLimit(3))
                BeginTriangles(id);
            var vertex = vertices[i];
            Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
            // Stage's textures are uploaded from their bottom row, so v runs the same way in both.
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(vertex.Position.X, _height - vertex.Position.Y);
        }
        Rlgl.End();
    }

    void SetClip(bool clipped, Stage.Rect clip)
    {
        if (clipped == _scissor && (!clipped || clip == _clip))
            return;
        Rlgl.DrawRenderBatchActive();
        (_scissor, _clip) = (clipped, clip);
        if (!clipped)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        // The scissor counts from the lower left, as Stage does.
        Rlgl.Scissor((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width),
            (int)MathF.Ceiling(clip.Height));
    }

    void SweepAtlases()
    {
        foreach (var (key, atlas) in _atlases)
        {
            if (_frame - atlas.LastUsedFrame > 600)
            {
                atlas.Dispose();
                _atlases.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
            atlas.Dispose();
        _atlases.Clear();
        _textures.Dispose();
    }
}
