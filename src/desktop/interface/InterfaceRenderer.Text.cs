/*
 * Draws a run of interface glyphs as textured quads. Text finds each glyph's atlas, opens a new
 * Rlgl section when the atlas changes, and has Quad write the four corners. Render sets _height
 * and _frame beforehand: the first turns Stage's upward y into the window's downward y, the second
 * marks atlases as in use.
 */
using Raylib_cs;
using Stage.Interface;

namespace Vardelin.Desktop;

// Glyphs: each is a quad of its atlas's texture, placed on whole pixels when upright so small text stays sharp.
sealed partial class InterfaceRenderer
{
    void Text(ReadOnlySpan<GlyphQuad> glyphs)
    {
        GlyphAtlas? current = null;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            var atlas = Atlas(glyph.Font, glyph.PixelSize);
            // The first lookup rasterises the atlas, so its texture is read only afterwards.
            if (!atlas.TryGet(glyph.Codepoint, out var source, out float left, out float top))
                continue;
            if (atlas != current)
            {
                if (current is not null)
                    Rlgl.End();
                current = atlas;
                Rlgl.SetTexture(atlas.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
            }
            // If four more vertices would not fit, the library flushes first, keeping the quad
            // whole; texture and mode are then set again.
            if (Rlgl.CheckRenderBatchLimit(4))
            {
                Rlgl.SetTexture(atlas.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
            }
            Quad(glyph, atlas, source, left, top);
        }
        if (current is not null)
            Rlgl.End();
    }

    void Quad(in GlyphQuad glyph, GlyphAtlas atlas, Rectangle source, float left, float top)
    {
        float width = atlas.Texture.Width, height = atlas.Texture.Height;
        float u0 = source.X / width, u1 = (source.X + source.Width) / width;
        float v0 = source.Y / height, v1 = (source.Y + source.Height) / height;
        Stage.Vector2 a, b, c, d;
        // Corners run lower left, upper left, upper right, lower right, with y up.
        bool upright = MathF.Abs(glyph.Corner0.X - glyph.Corner1.X) < 0.01f
            && MathF.Abs(glyph.Corner0.Y - glyph.Corner3.Y) < 0.01f && glyph.Corner1.Y >= glyph.Corner0.Y;
        if (upright)
        {
            // The pen on a whole pixel, the bitmap at its own offsets: no resampling.
            float x = MathF.Round(glyph.Pen.X) + left;
            // With _height 720, pen y 100.4 and top -12, the quad starts at 620 - 12 = 608.
            float y = MathF.Round(_height - glyph.Pen.Y) + top;
            a = new(x, y);
            b = new(x, y + source.Height);
            c = new(x + source.Width, y + source.Height);
            d = new(x + source.Width, y);
        }
        else
        {
            // Turned or mirrored: the bitmap is stretched over the glyph's box as Stage placed it.
            a = Flip(glyph.Corner1);
            b = Flip(glyph.Corner0);
            c = Flip(glyph.Corner3);
            d = Flip(glyph.Corner2);
        }
        var colour = glyph.Color;
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(d.X, d.Y);
    }

    Stage.Vector2 Flip(Stage.Vector2 screen) => new(screen.X, _height - screen.Y);

    GlyphAtlas Atlas(Stage.Text.Font font, float pixelSize)
    {
        // Sizes that round to one height share an atlas: at 1.2 line heights per em, 16 and 16.2
        // both give 19.
        int height = GlyphAtlas.HeightFor(font, pixelSize);
        if (!_atlases.TryGetValue((font, height), out var atlas))
            _atlases[(font, height)] = atlas = new GlyphAtlas(font, height);
        // SweepAtlases disposes of atlases left unmarked for over 600 frames.
        atlas.LastUsedFrame = _frame;
        return atlas;
    }
}
