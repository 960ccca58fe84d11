using Stage;

namespace Vorn.Triangulation;

/// <summary>A closed outline of 2D points, in order.</summary>
public interface IShape
{
    int PointCount { get; }

    Vector2 GetPoint(int index);
}
