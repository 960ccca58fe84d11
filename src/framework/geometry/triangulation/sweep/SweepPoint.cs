using System;

namespace Vorn.Triangulation;

/// <summary>A point of the sweep, with the other ends of the constrained edges that reach it from below.</summary>
internal sealed class SweepPoint
{
    public double X;
    public double Y;

    /// <summary>The caller's number of the point; -1 for the two helper points below the input.</summary>
    public int Index;

    /// <summary>The point that stands for this one when several share a position (itself otherwise).</summary>
    public SweepPoint Canonical = null!;

    /// <summary>The lower ends of the constrained edges whose upper end is this point.</summary>
    public SweepPoint[] Lower = new SweepPoint[2];

    public int LowerCount;

    /// <summary>The front node of this point while it lies on the advancing front.</summary>
    public FrontNode? Node;

    /// <summary>The last edge insertion that put this point on a side of its hole.</summary>
    public int Stamp;

    public void Reset(double x, double y, int index)
    {
        X = x;
        Y = y;
        Index = index;
        Canonical = this;
        Array.Clear(Lower, 0, LowerCount);
        LowerCount = 0;
        Node = null;
    }

    public void AddLower(SweepPoint point)
    {
        for (var i = 0; i < LowerCount; i++)
        {
            if (Lower[i] == point) return;
        }
        if (LowerCount == Lower.Length) Array.Resize(ref Lower, Lower.Length * 2);
        Lower[LowerCount++] = point;
    }

    /// <summary>The sweep order: by y, then by x.</summary>
    public static int Compare(SweepPoint a, SweepPoint b)
    {
        var byY = a.Y.CompareTo(b.Y);
        return byY != 0 ? byY : a.X.CompareTo(b.X);
    }

    public override string ToString() => FormattableString.Invariant($"#{Index} ({X:G7}, {Y:G7})");
}
