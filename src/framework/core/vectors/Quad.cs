using Stage;

namespace Vorn;

/// <summary>Four corners; walked in this order a quad lying the usual way up goes clockwise.</summary>
public struct Quad
{
    public Vector2 LeftBottom;
    public Vector2 LeftTop;
    public Vector2 RightTop;
    public Vector2 RightBottom;
}
