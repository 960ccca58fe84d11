namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    // The two sides of the triangles an inserted edge crosses: chain points and, per chain edge, what lay beyond it.
    private readonly Chain _rightChain = new();
    private readonly Chain _leftChain = new();
    private SweepTriangle[] _crossed = new SweepTriangle[16];
    private Pendant[] _pendants = new Pendant[4];
    private int _pendantCount;

    /// <summary>Makes the edge from the new point p down to q part of the triangulation, and constrained.</summary>
    private void EdgeEvent(SweepPoint p, SweepPoint q)
    {
        if (MarkEdge(p, q, p.Node!.Triangle!)) return;
        // The stretch of front that the edge passes over is filled first, so the edge lies on triangles throughout.
        if (q.X < p.X) FillBelowLine(p.Node!, q, q, p, true);
        else FillBelowLine(p.Node!, q, p, q, true);
        if (MarkEdge(p, q, p.Node!.Triangle!)) return;
        InsertEdge(p, q, p.Node!.Triangle!);
    }

    /// <summary>When p and q already share an edge, constrains it and returns true. start is a triangle at p.</summary>
    private bool MarkEdge(SweepPoint p, SweepPoint q, SweepTriangle start)
    {
        SweepTriangle? triangle = start;
        for (var guard = _triangleCount; triangle != null && guard >= 0; guard--)
        {
            var edge = triangle.EdgeIndex(p, q);
            if (edge >= 0)
            {
                triangle.SetConstrained(edge, true);
                var other = triangle.Neighbor(edge);
                other?.SetConstrained(other.EdgeIndex(p, q), true);
                return true;
            }
            // Clockwise round p: across the edge from p to the point after it.
            triangle = triangle.Neighbor(triangle.IndexOf(triangle.Cw(p)));
            if (triangle == start) break;
        }
        return false;
    }

    /// <summary>The triangle at p whose corner holds the direction to q, searched round p from start.</summary>
    private SweepTriangle FindCorner(SweepPoint p, SweepPoint q, SweepTriangle start)
    {
        SweepTriangle? triangle = start;
        for (var guard = _triangleCount; triangle != null && guard >= 0; guard--)
        {
            var u = triangle.Ccw(p);
            var v = triangle.Cw(p);
            var sideU = Predicates.Orient(p, u, q);
            var sideV = Predicates.Orient(p, v, q);
            if (sideU == 0 && IsAhead(p, u, q) || sideV == 0 && IsAhead(p, v, q))
                throw new TriangulationException(TriangulationException.PointOnConstrainedEdge);
            if (sideU > 0 && sideV < 0) return triangle;
            triangle = triangle.Neighbor(triangle.IndexOf(v));
            if (triangle == start) break;
        }
        throw new TriangulationException(TriangulationException.CrossingEdges);
    }

    private static bool IsAhead(SweepPoint from, SweepPoint point, SweepPoint target) =>
        (point.X - from.X) * (target.X - from.X) + (point.Y - from.Y) * (target.Y - from.Y) > 0;

    /// <summary>
    /// Removes the triangles that p-q crosses and fills the two holes on either side of it with their constrained
    /// Delaunay triangulations.
    /// </summary>
    private void InsertEdge(SweepPoint p, SweepPoint q, SweepTriangle start)
    {
        var first = FindCorner(p, q, start);
        var right = first.Ccw(p);
        var left = first.Cw(p);
        _rightChain.Clear();
        _leftChain.Clear();
        _rightChain.Add(p, first, first.IndexOf(left));
        _leftChain.Add(p, first, first.IndexOf(right));
        var crossedCount = 0;
        AddCrossed(first, ref crossedCount);

        var current = first;
        for (var guard = _triangleCount; ; guard--)
        {
            var edge = current.EdgeIndex(right, left);
            var next = current.Neighbor(edge);
            if (current.IsConstrained(edge) || next == null || guard < 0)
                throw new TriangulationException(TriangulationException.CrossingEdges);
            AddCrossed(next, ref crossedCount);
            var far = next.Point(next.EdgeIndex(right, left));
            if (far == q)
            {
                _rightChain.Add(right, next, next.IndexOf(left));
                _leftChain.Add(left, next, next.IndexOf(right));
                break;
            }
            var side = Predicates.Orient(p, q, far);
            if (side == 0) throw new TriangulationException(TriangulationException.PointOnConstrainedEdge);
            if (side < 0)
            {
                _rightChain.Add(right, next, next.IndexOf(left));
                right = far;
            }
            else
            {
                _leftChain.Add(left, next, next.IndexOf(right));
                left = far;
            }
            current = next;
        }
        _rightChain.Close(q);
        _leftChain.Close(q);
        var firstPendant = _pendantCount;
        _rightChain.RemoveSpikes(this);
        _leftChain.RemoveSpikes(this);
        var lastPendant = _pendantCount;

        for (var i = 0; i < crossedCount; i++)
        {
            FreeTriangle(_crossed[i]);
            _crossed[i] = null!;
        }
        var below = FillChain(_rightChain, 0, _rightChain.Count - 1);
        var above = FillChain(_leftChain, 0, _leftChain.Count - 1);
        var belowEdge = below.EdgeIndex(p, q);
        var aboveEdge = above.EdgeIndex(p, q);
        below.SetNeighbor(belowEdge, above);
        above.SetNeighbor(aboveEdge, below);
        below.SetConstrained(belowEdge, true);
        above.SetConstrained(aboveEdge, true);
        // Insertions below may cross further points and stack more pendants; these are handled by that insertion.
        for (var i = firstPendant; i < lastPendant; i++)
        {
            var pendant = _pendants[i];
            var holder = InsertInside(pendant.Point, below);
            if (pendant.Fixed && !MarkEdge(pendant.Point, pendant.Anchor, holder))
                InsertEdge(pendant.Point, pendant.Anchor, holder);
            below = holder;
        }
        _pendantCount = firstPendant;
    }

    private void AddPendant(SweepPoint point, SweepPoint anchor, bool isFixed)
    {
        if (_pendantCount == _pendants.Length) System.Array.Resize(ref _pendants, _pendants.Length * 2);
        _pendants[_pendantCount++] = new Pendant(point, anchor, isFixed);
    }

    /// <summary>A point taken out of an edge's way, and the edge to its anchor that may have to come back.</summary>
    private readonly record struct Pendant(SweepPoint Point, SweepPoint Anchor, bool Fixed);

    private void AddCrossed(SweepTriangle triangle, ref int count)
    {
        if (count == _crossed.Length) System.Array.Resize(ref _crossed, _crossed.Length * 2);
        _crossed[count++] = triangle;
    }

    /// <summary>
    /// Triangulates the part of a chain from lo to hi, closed by the edge lo-hi, and returns the triangle on that edge.
    /// The apex is the point whose circle with lo and hi holds no other point of the part.
    /// </summary>
    private SweepTriangle FillChain(Chain chain, int lo, int hi)
    {
        var a = chain.Points[lo];
        var b = chain.Points[hi];
        var apex = lo + 1;
        for (var m = lo + 2; m < hi; m++)
        {
            var c = chain.Points[apex];
            var inside = Predicates.Orient(a, c, b) > 0
                ? Predicates.InCircle(a, c, b, chain.Points[m])
                : Predicates.InCircle(a, b, c, chain.Points[m]);
            if (inside) apex = m;
        }
        var top = chain.Points[apex];
        var triangle = Predicates.Orient(a, top, b) > 0 ? NewTriangle(a, top, b) : NewTriangle(a, b, top);
        LinkChainEdge(triangle, chain, lo, apex);
        LinkChainEdge(triangle, chain, apex, hi);
        return triangle;
    }

    private void LinkChainEdge(SweepTriangle triangle, Chain chain, int from, int to)
    {
        var u = chain.Points[from];
        var v = chain.Points[to];
        var edge = triangle.EdgeIndex(u, v);
        if (to > from + 1)
        {
            var inner = FillChain(chain, from, to);
            triangle.SetNeighbor(edge, inner);
            inner.SetNeighbor(inner.EdgeIndex(u, v), triangle);
            return;
        }
        triangle.SetConstrained(edge, chain.Fixed[from]);
        var beyond = chain.Beyond[from];
        triangle.SetNeighbor(edge, beyond);
        if (beyond != null) beyond.SetNeighbor(beyond.EdgeIndex(u, v), triangle);
        else UpdateFront(u, v, triangle);
    }

    /// <summary>One side of an inserted edge: its points from p to q and what lies beyond each edge between them.</summary>
    private sealed class Chain
    {
        public SweepPoint[] Points = new SweepPoint[8];
        public SweepTriangle?[] Beyond = new SweepTriangle?[8];
        public bool[] Fixed = new bool[8];
        public int Count;

        public void Clear()
        {
            System.Array.Clear(Points, 0, Count);
            System.Array.Clear(Beyond, 0, Count);
            Count = 0;
        }

        /// <summary>Adds a point and the edge from it to the next point, which is the given slot of the triangle.</summary>
        public void Add(SweepPoint point, SweepTriangle triangle, int edge)
        {
            if (Count + 1 >= Points.Length)
            {
                System.Array.Resize(ref Points, Points.Length * 2);
                System.Array.Resize(ref Beyond, Beyond.Length * 2);
                System.Array.Resize(ref Fixed, Fixed.Length * 2);
            }
            Points[Count] = point;
            Beyond[Count] = triangle.Neighbor(edge);
            Fixed[Count] = triangle.IsConstrained(edge);
            Count++;
        }

        public void Close(SweepPoint last)
        {
            Points[Count] = last;
            Beyond[Count] = null;
            Fixed[Count] = false;
            Count++;
        }

        /// <summary>
        /// Takes out the dead ends a, x, a of the chain. They appear when every triangle round x was crossed, so x
        /// stands inside the hole rather than on its border and goes back in once the hole is filled.
        /// </summary>
        public void RemoveSpikes(SweepContext context)
        {
            var kept = 0;
            for (var i = 0; i < Count; i++)
            {
                Points[kept] = Points[i];
                Beyond[kept] = Beyond[i];
                Fixed[kept] = Fixed[i];
                kept++;
                while (kept >= 3 && Points[kept - 1] == Points[kept - 3])
                {
                    context.AddPendant(Points[kept - 2], Points[kept - 1], Fixed[kept - 2]);
                    Beyond[kept - 3] = Beyond[kept - 1];
                    Fixed[kept - 3] = Fixed[kept - 1];
                    kept -= 2;
                }
            }
            System.Array.Clear(Points, kept, Count - kept);
            System.Array.Clear(Beyond, kept, Count - kept);
            Count = kept;
        }
    }
}
