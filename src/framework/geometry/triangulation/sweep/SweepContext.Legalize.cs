namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    /// <summary>Flips each free edge of the triangle whose far point lies inside its circle, recursively.</summary>
    private void Legalize(SweepTriangle triangle)
    {
        for (var i = 0; i < 3; i++)
        {
            if (triangle.IsConstrained(i)) continue;
            var other = triangle.Neighbor(i);
            if (other == null) continue;
            var j = other.EdgeIndex(triangle.Point((i + 1) % 3), triangle.Point((i + 2) % 3));
            if (!Predicates.InCircle(triangle.P0, triangle.P1, triangle.P2, other.Point(j))) continue;
            Flip(triangle, i, other, j);
            Legalize(triangle);
            Legalize(other);
            return;
        }
    }

    /// <summary>
    /// Turns the edge shared by t = (a, b, c) (opposite a, slot i) and o = (d, c, b) (opposite d, slot j) into the
    /// edge a-d: t becomes (a, b, d) and o becomes (a, d, c).
    /// </summary>
    private static void Flip(SweepTriangle t, int i, SweepTriangle o, int j)
    {
        var a = t.Point(i);
        var b = t.Point((i + 1) % 3);
        var c = t.Point((i + 2) % 3);
        var d = o.Point(j);
        var ab = t.Neighbor((i + 2) % 3);
        var abFixed = t.IsConstrained((i + 2) % 3);
        var ca = t.Neighbor((i + 1) % 3);
        var caFixed = t.IsConstrained((i + 1) % 3);
        var bd = o.Neighbor((j + 1) % 3);
        var bdFixed = o.IsConstrained((j + 1) % 3);
        var dc = o.Neighbor((j + 2) % 3);
        var dcFixed = o.IsConstrained((j + 2) % 3);

        t.P0 = a;
        t.P1 = b;
        t.P2 = d;
        t.N0 = bd;
        t.N1 = o;
        t.N2 = ab;
        t.Constrained = (bdFixed ? 1 : 0) | (abFixed ? 4 : 0);
        o.P0 = a;
        o.P1 = d;
        o.P2 = c;
        o.N0 = dc;
        o.N1 = ca;
        o.N2 = t;
        o.Constrained = (dcFixed ? 1 : 0) | (caFixed ? 2 : 0);

        if (bd != null) bd.SetNeighbor(bd.EdgeIndex(b, d), t);
        else UpdateFront(b, d, t);
        if (ca != null) ca.SetNeighbor(ca.EdgeIndex(c, a), o);
        else UpdateFront(c, a, o);
    }

    /// <summary>Tells the front node of the edge u-v, if it is a front edge, that the triangle now holds it.</summary>
    private static void UpdateFront(SweepPoint u, SweepPoint v, SweepTriangle triangle)
    {
        if (u.Node != null && u.Node.Next?.Point == v) u.Node.Triangle = triangle;
        else if (v.Node != null && v.Node.Next?.Point == u) v.Node.Triangle = triangle;
    }
}
