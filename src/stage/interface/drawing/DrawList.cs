namespace Stage.Interface;

/// <summary>
/// Everything one canvas shows, in drawing order (sibling order, depth first), with no window needed: triangles
/// with colour and texture, text as glyph positions, and clip rectangles from masks. It is rebuilt only when
/// something on the canvas changed; <see cref="Version"/> counts the rebuilds. Its arrays are reused.
/// </summary>
public sealed class DrawList
{
    // Small to start with: a canvas over a unit's head is made and dropped often and holds a few shapes; a large
    // one grows to what it shows once and keeps that.
    private DrawItem[] _items = new DrawItem[8];
    private InterfaceVertex[] _vertices = new InterfaceVertex[64];
    private GlyphQuad[] _glyphs = new GlyphQuad[16];
    private int _itemCount;
    private int _vertexCount;
    private int _glyphCount;

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _itemCount);

    public ReadOnlySpan<InterfaceVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<GlyphQuad> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public int Version { get; private set; }

    internal void Clear()
    {
        (_itemCount, _vertexCount, _glyphCount) = (0, 0, 0);
        Version++;
    }

    internal int VertexCount => _vertexCount;

    /// <summary>Counts a change made in place, as a rebuild is counted.</summary>
    internal void Touch() => Version++;

    /// <summary>Writes vertices over those from an index on, in place.</summary>
    internal void Overwrite(int first, ReadOnlySpan<InterfaceVertex> vertices, int firstGlyph,
        ReadOnlySpan<GlyphQuad> glyphs)
    {
        vertices.CopyTo(_vertices.AsSpan(first, vertices.Length));
        glyphs.CopyTo(_glyphs.AsSpan(firstGlyph, glyphs.Length));
    }

    internal int GlyphCount => _glyphCount;

    internal void AddVertex(InterfaceVertex vertex)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = vertex;
    }

    internal void AddGlyph(in GlyphQuad glyph)
    {
        if (_glyphCount == _glyphs.Length)
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_glyphCount++] = glyph;
    }

    internal void AddItem(in DrawItem item)
    {
        if (item.Kind is DrawKind.Triangles or DrawKind.Text && item.Count == 0)
            return;
        // Triangles with the same texture and clip in a row join into one item.
        if (item.Kind == DrawKind.Triangles && _itemCount > 0)
        {
            ref var last = ref _items[_itemCount - 1];
            if (last.Kind == DrawKind.Triangles && last.Texture == item.Texture && last.Clip == item.Clip
                && last.Clipped == item.Clipped && last.First + last.Count == item.First)
            {
                last = last with { Count = last.Count + item.Count };
                return;
            }
        }
        if (_itemCount == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_itemCount++] = item;
    }
}
