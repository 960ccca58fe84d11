using Stage;

namespace Vorn.Triangulation;

/// <summary>A point of a linked outline ring; two points are equal only when they are the same object.</summary>
public class PolygonPoint
{
    public Vector2 Position;
    public PolygonPoint? Next;
    public PolygonPoint? Previous;

    public PolygonPoint(float x, float y) => Position = new Vector2(x, y);
}
