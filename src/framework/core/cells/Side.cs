using System;

namespace Vorn;

/// <summary>A grid side; clockwise order is Top, Right, Bottom, Left.</summary>
public enum Side
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
}

/// <summary>One bit per side: the flag of a side is 1 shifted left by (side - 1).</summary>
[Flags]
public enum SideFlags
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    TopRight = Top | Right,
    BottomRight = Bottom | Right,
    BottomLeft = Bottom | Left,
    TopLeft = Top | Left,
    All = Top | Right | Bottom | Left,
}

/// <summary>The eight neighbour directions clockwise from Top; the opposite of a direction lies four bits away.</summary>
[Flags]
public enum SideFlags8
{
    None = 0,
    Top = 1,
    TopRight = 2,
    Right = 4,
    BottomRight = 8,
    Bottom = 16,
    BottomLeft = 32,
    Left = 64,
    TopLeft = 128,
    Orthogonal = Top | Right | Bottom | Left,
    Diagonal = TopRight | BottomRight | BottomLeft | TopLeft,
    Auto = 86,
}
