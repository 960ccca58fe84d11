/*
 * Writes one quad into the canvas's draw list and closes it as a single draw item; either setter
 * marks a redraw, even for an unchanged value.
 */
namespace Stage.Interface;

/// <summary>A texture drawn as it stands over the rectangle, through a region of texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    private Texture2D? _texture;

    [Authored]
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetDirty();
        }
    }

    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetDirty();
        }
    }

    internal override void Populate(in GraphicContext context)
    {
        // Taken before the quad is written, since Triangles counts the item's vertices from here.
        var start = context.List.VertexCount;
        var shapes = context.Shapes;
        shapes.Quad(RectTransform.Rect, _uvRect, shapes.Shade(DrawColor));
        // A destroyed texture goes in as null.
        context.Triangles(start, IsAlive(_texture) ? _texture : null, SceneObject);
    }
}
