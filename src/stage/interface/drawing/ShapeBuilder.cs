/*
 * Turns shapes given in an element's rectangle space into triangles and appends their vertices,
 * already mapped to the screen, to the draw list. Rounded and Ring limit the corner radius through
 * Radius, then walk the outline points that Contour gives. Triangles and quads alike end in the
 * longer Vertex overload, which works out the texture coordinates and adds one vertex. No draw
 * item is added here, so the vertices need an item covering their range before they are drawn.
 */
namespace Stage.Interface;

/// <summary>
/// Writes an element's shapes into its canvas's draw list as screen-space triangles: plain and rounded
/// rectangles, rings, nine-slices and fills. Nothing here allocates.
/// </summary>
internal readonly partial struct ShapeBuilder
{
    /// <summary>
    /// Six steps give each corner seven points, 15 degrees apart, so a whole outline has 4 * 7 =
    /// 28.
    /// </summary>
    private const int CornerSegments = 6;

    private readonly DrawList _list;
    private readonly ScreenMapping _mapping;

    public ShapeBuilder(DrawList list, ScreenMapping mapping, Color tint)
    {
        _list = list;
        _mapping = mapping;
        Tint = tint;
    }

    /// <summary>Multiplies every colour written (a group's fade).</summary>
    public Color Tint { get; }

    /// <summary>
    /// The drawing methods write the colour they are given unchanged, so the tint reaches a shape
    /// only if its colour has passed through here.
    /// </summary>
    public Color32 Shade(Color color) => color * Tint;

    public ScreenMapping Mapping => _mapping;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rect area, Rect uv, Color32 color)
    {
        Vertex(a, area, uv, color);
        Vertex(b, area, uv, color);
        Vertex(c, area, uv, color);
    }

    public void Quad(Rect rect, Rect uv, Color32 color)
    {
        // Corners run lower left, upper left, upper right, lower right; triangles a, b, c and a,
        // c, d share the diagonal.
        Vector2 a = new(rect.X, rect.Y), b = new(rect.X, rect.Y + rect.Height);
        Vector2 c = new(rect.X + rect.Width, rect.Y + rect.Height), d = new(rect.X + rect.Width, rect.Y);
        Vertex(a, rect, uv, color, a - rect.Position, rect.Size);
        Vertex(b, rect, uv, color, b - rect.Position, rect.Size);
        Vertex(c, rect, uv, color, c - rect.Position, rect.Size);
        Vertex(a, rect, uv, color, a - rect.Position, rect.Size);
        Vertex(c, rect, uv, color, c - rect.Position, rect.Size);
        Vertex(d, rect, uv, color, d - rect.Position, rect.Size);
    }

    /// <summary>A rectangle with rounded corners, the texture spread over the whole of it.</summary>
    public void Rounded(Rect rect, float radius, Rect uv, Color32 color)
    {
        radius = Radius(rect, radius);
        if (radius <= 0)
        {
            Quad(rect, uv, color);
            return;
        }
        var centre = rect.Center;
        var previous = Contour(rect, radius, 0);
        var count = 4 * (CornerSegments + 1);
        // A fan round the centre: at i = 28 the modulo returns to point 0 and closes the outline.
        for (var i = 1; i <= count; i++)
        {
            var next = Contour(rect, radius, i % count);
            Triangle(centre, previous, next, rect, uv, color);
            previous = next;
        }
    }

    /// <summary>A band of the given width just outside the rectangle, following its rounded corners.</summary>
    public void Ring(Rect rect, float radius, float width, Color32 color)
    {
        if (width <= 0)
            return;
        radius = Radius(rect, radius);
        // Growing the rectangle and the radius by the same width keeps both arcs on the same
        // centres, so the band is equally wide round the corners. With radius 0 the outer corners
        // are still rounded, by the width.
        var outer = new Rect(rect.X - width, rect.Y - width, rect.Width + (2 * width), rect.Height + (2 * width));
        var count = 4 * (CornerSegments + 1);
        var uv = new Rect(0, 0, 1, 1);
        for (var i = 0; i < count; i++)
        {
            var a = Contour(rect, radius, i);
            var b = Contour(rect, radius, (i + 1) % count);
            var c = Contour(outer, radius + width, (i + 1) % count);
            var d = Contour(outer, radius + width, i);
            Triangle(a, d, c, outer, uv, color);
            Triangle(a, c, b, outer, uv, color);
        }
    }

    /// <summary>
    /// At most half the shorter side, so opposite arcs cannot overlap: 30 on a 100 by 40 rectangle
    /// becomes 20. A negative radius becomes 0.
    /// </summary>
    private static float Radius(Rect rect, float radius) =>
        MathF.Max(0, MathF.Min(radius, MathF.Min(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) * 0.5f));

    // Point i of the rounded outline, counterclockwise from the lower left corner's start.
    private static Vector2 Contour(Rect rect, float radius, int i)
    {
        // Corners go lower right, upper right, upper left, lower left. Point 9 is corner 1, step
        // 2: 30 degrees along the upper right arc.
        var corner = i / (CornerSegments + 1);
        var step = i % (CornerSegments + 1);
        var (cx, cy, start) = corner switch
        {
            0 => (rect.X + rect.Width - radius, rect.Y + radius, -90f),
            1 => (rect.X + rect.Width - radius, rect.Y + rect.Height - radius, 0f),
            2 => (rect.X + radius, rect.Y + rect.Height - radius, 90f),
            _ => (rect.X + radius, rect.Y + radius, 180f),
        };
        var angle = (start + (90f * step / CornerSegments)) * Maths.Deg2Rad;
        return new Vector2(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
    }

    private void Vertex(Vector2 local, Rect area, Rect uv, Color32 color)
    {
        var along = local - area.Position;
        Vertex(local, area, uv, color, along, area.Size);
    }

    private void Vertex(Vector2 local, Rect area, Rect uv, Color32 color, Vector2 along, Vector2 size)
    {
        _ = area;
        // A side of zero length takes the texture's start instead of dividing by zero.
        var u = size.X == 0 ? 0 : along.X / size.X;
        var v = size.Y == 0 ? 0 : along.Y / size.Y;
        var texel = new Vector2(uv.X + (u * uv.Width), uv.Y + (v * uv.Height));
        _list.AddVertex(new InterfaceVertex(_mapping.Map(local), texel, color));
    }
}
