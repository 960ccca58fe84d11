namespace Vorn.Triangulation;

/// <summary>
/// A vertex of the advancing front; <see cref="Triangle"/> is the triangle below the front edge from this node to
/// <see cref="Next"/>. The front runs from left to right with x strictly increasing.
/// </summary>
internal sealed class FrontNode
{
    public SweepPoint Point = null!;
    public SweepTriangle? Triangle;
    public FrontNode? Prev;
    public FrontNode? Next;

    public double X => Point.X;

    public double Y => Point.Y;

    public void Reset(SweepPoint point)
    {
        Point = point;
        Triangle = null;
        Prev = null;
        Next = null;
    }
}
