using Stage;

namespace Vorn;

/// <summary>A float box reaching from <see cref="Position"/> - ExtendsMin to <see cref="Position"/> + ExtendsMax.</summary>
public struct Bounds2
{
    public Vector2 Position;
    public Vector2 ExtendsMin;
    public Vector2 ExtendsMax;

    public readonly float XMin => Position.X - ExtendsMin.X;
    public readonly float XMax => Position.X + ExtendsMax.X;
    public readonly float YMin => Position.Y - ExtendsMin.Y;
    public readonly float YMax => Position.Y + ExtendsMax.Y;
}
