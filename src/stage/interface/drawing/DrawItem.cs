namespace Stage.Interface;

/// <summary>
/// One step of drawing a canvas. Triangles and glyphs are ranges of the draw list's vertex and glyph arrays; the
/// clip is the scissor rectangle in force (screen pixels from the lower left), already narrowed by every mask
/// above the item.
/// </summary>
public readonly record struct DrawItem(DrawKind Kind, int First, int Count, Texture2D? Texture, Rect Clip,
    bool Clipped, SceneObject Source);

/// <summary>
/// A glyph to draw: the character in a font at a pixel size, its pen position on the baseline and the corners of
/// its box on the screen (pixels from the lower left; lower left, upper left, upper right, lower right), turned
/// and mirrored as its label is.
/// </summary>
public readonly record struct GlyphQuad(int Codepoint, Text.Font Font, float PixelSize, Vector2 Pen,
    Vector2 Corner0, Vector2 Corner1, Vector2 Corner2, Vector2 Corner3, Color32 Color);
