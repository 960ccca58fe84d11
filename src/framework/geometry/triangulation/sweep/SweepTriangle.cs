using System;

namespace Vorn.Triangulation;

/// <summary>
/// A triangle of the sweep. Inside, its points run counter-clockwise (y up), and neighbour i and constrained flag i
/// belong to the edge opposite point i; outside, <see cref="PointIndex"/> gives them clockwise, the engine's front
/// face winding.
/// </summary>
public sealed class SweepTriangle
{
    internal SweepPoint P0 = null!;
    internal SweepPoint P1 = null!;
    internal SweepPoint P2 = null!;
    internal SweepTriangle? N0;
    internal SweepTriangle? N1;
    internal SweepTriangle? N2;

    /// <summary>Bit i set: the edge opposite point i is constrained.</summary>
    internal int Constrained;

    internal bool Alive;

    /// <summary>Nesting depth found by the final flood: -1 until reached, odd inside the polygon.</summary>
    internal int Depth;

    /// <summary>The caller's number of point 0, 1 or 2, clockwise.</summary>
    public int PointIndex(int i) => Point(i == 0 ? 0 : 3 - i).Index;

    internal void Reset(SweepPoint a, SweepPoint b, SweepPoint c)
    {
        P0 = a;
        P1 = b;
        P2 = c;
        N0 = N1 = N2 = null;
        Constrained = 0;
        Alive = true;
        Depth = -1;
    }

    internal SweepPoint Point(int i) => i switch
    {
        0 => P0,
        1 => P1,
        2 => P2,
        _ => throw new IndexOutOfRangeException(),
    };

    internal SweepTriangle? Neighbor(int i) => i switch
    {
        0 => N0,
        1 => N1,
        2 => N2,
        _ => throw new IndexOutOfRangeException(),
    };

    internal void SetNeighbor(int i, SweepTriangle? triangle)
    {
        switch (i)
        {
            case 0: N0 = triangle; break;
            case 1: N1 = triangle; break;
            case 2: N2 = triangle; break;
            default: throw new IndexOutOfRangeException();
        }
    }

    internal bool IsConstrained(int i) => (Constrained & (1 << i)) != 0;

    internal void SetConstrained(int i, bool value)
    {
        if (value) Constrained |= 1 << i;
        else Constrained &= ~(1 << i);
    }

    /// <summary>The slot of the point, or -1.</summary>
    internal int IndexOf(SweepPoint p) => p == P0 ? 0 : p == P1 ? 1 : p == P2 ? 2 : -1;

    /// <summary>The slot of the edge between the two points (the slot of the third point), or -1.</summary>
    internal int EdgeIndex(SweepPoint a, SweepPoint b)
    {
        var i = IndexOf(a);
        var j = IndexOf(b);
        if (i < 0 || j < 0 || i == j) return -1;
        return 3 - i - j;
    }

    /// <summary>The point after p going counter-clockwise.</summary>
    internal SweepPoint Ccw(SweepPoint p) => Point((IndexOf(p) + 1) % 3);

    /// <summary>The point after p going clockwise.</summary>
    internal SweepPoint Cw(SweepPoint p) => Point((IndexOf(p) + 2) % 3);

    /// <summary>
    /// Points a new triangle and an existing one at each other across the edge they share; the new one takes the
    /// existing one's constrained flag for it.
    /// </summary>
    internal static void Link(SweepTriangle created, int edge, SweepTriangle? existing)
    {
        created.SetNeighbor(edge, existing);
        if (existing == null) return;
        var edgeOfExisting = existing.EdgeIndex(created.Point((edge + 1) % 3), created.Point((edge + 2) % 3));
        existing.SetNeighbor(edgeOfExisting, created);
        created.SetConstrained(edge, existing.IsConstrained(edgeOfExisting));
    }

    public override string ToString() => $"[{P0}, {P1}, {P2}]";
}
