using System;

namespace Vorn.Triangulation;

/// <summary>Input the triangulator cannot handle: a degenerate outline, touching or crossing edges.</summary>
public sealed class TriangulationException : InvalidOperationException
{
    public const string PointOnConstrainedEdge = "Point lies on a constrained edge";
    public const string DegenerateOutline = "Degenerate outline";
    public const string CrossingEdges = "Constrained edges cross";
    public const string NotFinite = "Point is not a finite number";

    public TriangulationException(string message) : base(message)
    {
    }
}
