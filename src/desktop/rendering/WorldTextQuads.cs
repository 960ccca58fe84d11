using Stage;
using Stage.Text;

namespace Vardelin.Desktop;

/// <summary>
/// Turns world texts into textured squares: laid out by Stage's text layout, their glyphs taken from an atlas
/// rasterised at about the size the text shows on screen, so it stays sharp near and far. The outline is the
/// glyphs drawn eight times round their place in the outline's colour, under the letters.
/// </summary>
sealed class WorldTextQuads : IDisposable
{
    /// <summary>The em size the text is laid out at; only proportions matter, since it is scaled to metres.</summary>
    const float LayoutSize = 64f;

    /// <summary>Atlas heights in pixels: a text uses the first at least as tall as it shows.</summary>
    static readonly int[] s_heights = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];

    static readonly (float X, float Y)[] s_around =
        [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f)];

    readonly TextLayout _layout = new();
    readonly GlyphAtlas?[] _atlases = new GlyphAtlas?[s_heights.Length];
    long _frame;

    /// <summary>The face world texts are drawn in: bold reads best over a busy scene.</summary>
    static Stage.Text.Font Face => Fonts.Bold;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 300 == 0)
            Sweep(600);
    }

    /// <summary>How many pixels tall a line of text of the given height in metres shows at a point.</summary>
    public static float LinePixels(Camera camera, Stage.Vector3 position, float height, float viewportHeight)
    {
        if (camera.Orthographic)
            return height * viewportHeight / (2f * MathF.Max(camera.OrthographicSize, 1e-3f));
        float depth = Stage.Vector3.Dot(position - camera.Transform.Position, camera.Transform.Forward);
        float half = MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);
        float across = 2f * MathF.Max(depth, camera.NearClipPlane) * half;
        return height * viewportHeight / across;
    }

    /// <summary>The atlas for a text as big as it shows, in pixels from its top to its bottom line.</summary>
    public GlyphAtlas AtlasFor(float linePixels)
    {
        var face = Face;
        // A line's pixels include the gap between lines, which the atlas height leaves out.
        float wanted = linePixels * (face.Ascender - face.Descender) / face.LineHeight(face.UnitsPerEm);
        int slot = 0;
        while (slot < s_heights.Length - 1 && s_heights[slot] < wanted)
            slot++;
        var atlas = _atlases[slot] ??= new GlyphAtlas(face, s_heights[slot]);
        atlas.LastUsedFrame = _frame;
        return atlas;
    }

    /// <summary>
    /// Lays a text out and hands each glyph's square to the sink: corners in the world, colour and the region of
    /// the atlas, outline squares first.
    /// </summary>
    public void Write(WorldText text, in WorldTextFrame frame, GlyphAtlas atlas, QuadSink sink)
    {
        var face = Face;
        var settings = new TextSettings
        {
            Font = face,
            Size = LayoutSize,
            Color = text.Color,
            Alignment = text.Alignment switch
            {
                WorldTextAlignment.Left => TextAlignment.MiddleLeft,
                WorldTextAlignment.Right => TextAlignment.MiddleRight,
                _ => TextAlignment.MiddleCenter,
            },
        };
        // A rectangle of no size: the alignment then places the lines against the point itself.
        _layout.Layout(text.Text, settings);
        if (_layout.Glyphs.Count == 0)
            return;
        float metres = text.Size / face.LineHeight(LayoutSize);
        var (right, up) = Axes(text, frame);
        right *= metres;
        up *= metres;
        var origin = text.Transform.Position;
        // Atlas pixels per layout unit: the atlas's height spans the font's ascent to its descent.
        float pixels = atlas.PixelHeight * face.UnitsPerEm / ((face.Ascender - face.Descender) * LayoutSize);
        if (text.OutlineColor.A > 0f)
        {
            float reach = MathF.Max(1f, atlas.PixelHeight / 14f) / pixels;
            foreach (var (x, y) in s_around)
                WriteGlyphs(atlas, pixels, origin + (right * (x * reach)) + (up * (y * reach)), right, up,
                    text.OutlineColor, sink);
        }
        WriteGlyphs(atlas, pixels, origin, right, up, null, sink);
    }

    static (Stage.Vector3 Right, Stage.Vector3 Up) Axes(WorldText text, in WorldTextFrame frame)
    {
        if (!text.FaceCamera)
        {
            var matrix = text.Transform.LocalToWorldMatrix;
            return (matrix.MultiplyVector(Stage.Vector3.Right), matrix.MultiplyVector(Stage.Vector3.Up));
        }
        var scale = text.Transform.LossyScale;
        return (frame.Right * scale.X, frame.Up * scale.Y);
    }

    void WriteGlyphs(GlyphAtlas atlas, float pixels, Stage.Vector3 origin, Stage.Vector3 right, Stage.Vector3 up,
        Stage.Color? color, QuadSink sink)
    {
        var texture = atlas.Texture;
        float width = texture.Width, height = texture.Height;
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!atlas.TryGet(glyph.Codepoint, out var source, out float left, out float top))
                continue;
            // The atlas measures y down from the pen; the layout, y up.
            float x0 = glyph.X + (left / pixels), y1 = glyph.Y - (top / pixels);
            float x1 = x0 + (source.Width / pixels), y0 = y1 - (source.Height / pixels);
            var lowerLeft = origin + (right * x0) + (up * y0);
            var across = right * (x1 - x0);
            var upward = up * (y1 - y0);
            // The atlas image's first row is its top, and so is its first texture row.
            var uv = new Stage.Rect(source.X / width, (source.Y + source.Height) / height, source.Width / width,
                -source.Height / height);
            sink(lowerLeft, lowerLeft + upward, lowerLeft + upward + across, lowerLeft + across,
                color ?? glyph.Color, uv);
        }
    }

    /// <summary>Frees atlases no text has used for a while.</summary>
    void Sweep(long unusedFrames)
    {
        for (int i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i] is { } atlas && _frame - atlas.LastUsedFrame > unusedFrames)
            {
                atlas.Dispose();
                _atlases[i] = null;
            }
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < _atlases.Length; i++)
        {
            _atlases[i]?.Dispose();
            _atlases[i] = null;
        }
    }
}

/// <summary>Takes one square: its corners from the lower left round clockwise, its colour and texture region.</summary>
delegate void QuadSink(Stage.Vector3 lowerLeft, Stage.Vector3 upperLeft, Stage.Vector3 upperRight,
    Stage.Vector3 lowerRight, Stage.Color color, Stage.Rect uv);

/// <summary>What a camera's frame tells world texts: the camera's right and up.</summary>
readonly record struct WorldTextFrame(Stage.Vector3 Right, Stage.Vector3 Up);
