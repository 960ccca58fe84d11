namespace Stage.Interface;

// Drawing again in place: when only some graphics moved or changed and the tree kept its shape, each of them is
// written again over its own vertices and glyphs, as long as it makes as many of them in the same items as before.
// The list comes out as a rebuild would make it; anything else is left to a rebuild.
public sealed partial class Canvas
{
    private readonly DrawList _scratch = new();
    private readonly List<int> _changed = [];
    private int[] _drawnAt = new int[64];
    private Drawn[] _drawn = new Drawn[32];
    private Shape[] _shapes = new Shape[32];
    private int _drawnCount;
    private int _shapeCount;
    private bool _drawnValid;
    private bool _reshaped;

    private bool Redraw()
    {
        if (!_drawnValid)
            return false;
        for (var i = 0; i < _changed.Count; i++)
        {
            var index = _changed[i];
            var transform = _seen[index];
            var graphic = transform.SceneObject.GetComponent<Graphic>();
            var at = _drawnAt[index];
            if (at < 0)
            {
                // Not drawn the last time and still not drawable: nothing to do. Drawable now: it needs room.
                if (graphic is { IsActiveAndEnabled: true })
                    return false;
                continue;
            }
            var drawn = _drawn[at];
            if (!ReferenceEquals(graphic, drawn.Graphic) || !graphic.IsActiveAndEnabled)
                return false;
            _scratch.Clear();
            graphic.Populate(new GraphicContext(_scratch, MappingFor(transform), drawn.Alpha, drawn.Clip,
                drawn.Clipped, this));
            if (!Fits(drawn))
                return false;
            _drawList.Overwrite(drawn.FirstVertex, _scratch.Vertices, drawn.FirstGlyph, _scratch.Glyphs);
        }
        _drawList.Touch();
        return true;
    }

    // The same counts in the same items: written in place, the list keeps every item as it stands.
    private bool Fits(in Drawn drawn)
    {
        if (_scratch.VertexCount != drawn.VertexCount || _scratch.GlyphCount != drawn.GlyphCount)
            return false;
        var items = _scratch.Items;
        if (items.Length != drawn.ShapeCount)
            return false;
        for (var i = 0; i < items.Length; i++)
        {
            var shape = _shapes[drawn.FirstShape + i];
            if (items[i].Kind != shape.Kind || !ReferenceEquals(items[i].Texture, shape.Texture)
                || items[i].Count != shape.Count)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps what a graphic just wrote: its ranges, and its items as it made them, the first perhaps joined to the
    /// item before it (which then grew by the graphic's part).
    /// </summary>
    private int Note(Drawn drawn, int itemsBefore, int lastCountBefore)
    {
        var items = _drawList.Items;
        if (itemsBefore > 0 && items[itemsBefore - 1].Count != lastCountBefore)
            AddShape(new Shape(DrawKind.Triangles, items[itemsBefore - 1].Texture,
                items[itemsBefore - 1].Count - lastCountBefore));
        for (var i = itemsBefore; i < items.Length; i++)
            AddShape(new Shape(items[i].Kind, items[i].Texture, items[i].Count));
        if (_drawnCount == _drawn.Length)
            Array.Resize(ref _drawn, _drawn.Length * 2);
        _drawn[_drawnCount] = drawn with { ShapeCount = _shapeCount - drawn.FirstShape };
        return _drawnCount++;
    }

    private void AddShape(Shape shape)
    {
        if (_shapeCount == _shapes.Length)
            Array.Resize(ref _shapes, _shapes.Length * 2);
        _shapes[_shapeCount++] = shape;
    }

    /// <summary>Where a graphic's part of the list lies, and the fade and clip it was drawn with.</summary>
    private readonly record struct Drawn(Graphic Graphic, float Alpha, Rect Clip, bool Clipped, int FirstVertex,
        int VertexCount, int FirstGlyph, int GlyphCount, int FirstShape, int ShapeCount);

    /// <summary>One item as a graphic made it.</summary>
    private readonly record struct Shape(DrawKind Kind, Texture2D? Texture, int Count);
}
