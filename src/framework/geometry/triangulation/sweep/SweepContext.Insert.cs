namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    /// <summary>
    /// Adds a point that lies inside the triangulated area, searching from the given triangle; returns a triangle
    /// at the point.
    /// </summary>
    private SweepTriangle InsertInside(SweepPoint point, SweepTriangle start)
    {
        var triangle = start;
        for (var guard = _triangleCount; ; guard--)
        {
            if (guard < 0) throw new TriangulationException(TriangulationException.CrossingEdges);
            var outside = -1;
            var onEdge = -1;
            for (var i = 0; i < 3 && outside < 0; i++)
            {
                var side = Predicates.Orient(triangle.Point((i + 1) % 3), triangle.Point((i + 2) % 3), point);
                if (side < 0) outside = i;
                else if (side == 0) onEdge = i;
            }
            if (outside >= 0)
            {
                triangle = triangle.Neighbor(outside)
                    ?? throw new TriangulationException(TriangulationException.CrossingEdges);
                continue;
            }
            return onEdge < 0 ? SplitTriangle(triangle, point) : SplitEdge(triangle, onEdge, point);
        }
    }

    /// <summary>(a, b, c) with x inside becomes (a, b, x), (b, c, x) and (c, a, x).</summary>
    private SweepTriangle SplitTriangle(SweepTriangle t, SweepPoint x)
    {
        SweepPoint a = t.P0, b = t.P1, c = t.P2;
        SweepTriangle? na = t.N0, nb = t.N1, nc = t.N2;
        bool fa = t.IsConstrained(0), fb = t.IsConstrained(1), fc = t.IsConstrained(2);
        var t1 = NewTriangle(b, c, x);
        var t2 = NewTriangle(c, a, x);
        t.P2 = x;
        t.N0 = t1;
        t.N1 = t2;
        t.N2 = nc;
        t.Constrained = fc ? 4 : 0;
        t1.N0 = t2;
        t1.N1 = t;
        t1.N2 = na;
        t1.Constrained = fa ? 4 : 0;
        t2.N0 = t;
        t2.N1 = t1;
        t2.N2 = nb;
        t2.Constrained = fb ? 4 : 0;
        Repoint(na, b, c, t1);
        Repoint(nb, c, a, t2);
        Legalize(t);
        Legalize(t1);
        Legalize(t2);
        return HolderOf(x, t, t1, t2);
    }

    /// <summary>
    /// x on the edge b-c of t = (a, b, c), shared with o = (d, c, b): four triangles (a, b, x), (a, x, c),
    /// (d, c, x) and (d, x, b).
    /// </summary>
    private SweepTriangle SplitEdge(SweepTriangle t, int edge, SweepPoint x)
    {
        var o = t.Neighbor(edge);
        if (o == null || t.IsConstrained(edge))
            throw new TriangulationException(TriangulationException.PointOnConstrainedEdge);
        var a = t.Point(edge);
        var b = t.Point((edge + 1) % 3);
        var c = t.Point((edge + 2) % 3);
        var j = o.EdgeIndex(b, c);
        var d = o.Point(j);
        var ab = t.Neighbor((edge + 2) % 3);
        var abFixed = t.IsConstrained((edge + 2) % 3);
        var ca = t.Neighbor((edge + 1) % 3);
        var caFixed = t.IsConstrained((edge + 1) % 3);
        var bd = o.Neighbor((j + 1) % 3);
        var bdFixed = o.IsConstrained((j + 1) % 3);
        var dc = o.Neighbor((j + 2) % 3);
        var dcFixed = o.IsConstrained((j + 2) % 3);

        var t1 = NewTriangle(a, x, c);
        var o1 = NewTriangle(d, x, b);
        t.Reset(a, b, x);
        o.Reset(d, c, x);
        Set(t, o1, t1, ab, abFixed ? 4 : 0);
        Set(t1, o, ca, t, caFixed ? 2 : 0);
        Set(o, t1, o1, dc, dcFixed ? 4 : 0);
        Set(o1, t, bd, o, bdFixed ? 2 : 0);
        Repoint(ca, c, a, t1);
        Repoint(bd, b, d, o1);
        Legalize(t);
        Legalize(t1);
        Legalize(o);
        Legalize(o1);
        return HolderOf(x, t, t1, o);
    }

    /// <summary>Flips keep the new point in every triangle they touch, but not always in the same ones.</summary>
    private static SweepTriangle HolderOf(SweepPoint x, SweepTriangle a, SweepTriangle b, SweepTriangle c) =>
        a.Contains(x) ? a : b.Contains(x) ? b : c.Contains(x) ? c
            : throw new TriangulationException(TriangulationException.CrossingEdges);

    private static void Set(SweepTriangle t, SweepTriangle? n0, SweepTriangle? n1, SweepTriangle? n2, int fixedEdges)
    {
        t.N0 = n0;
        t.N1 = n1;
        t.N2 = n2;
        t.Constrained = fixedEdges;
    }

    /// <summary>Makes the triangle across u-v, or the front node of that edge, see the triangle that now holds it.</summary>
    private static void Repoint(SweepTriangle? across, SweepPoint u, SweepPoint v, SweepTriangle holder)
    {
        if (across != null) across.SetNeighbor(across.EdgeIndex(u, v), holder);
        else UpdateFront(u, v, holder);
    }
}
