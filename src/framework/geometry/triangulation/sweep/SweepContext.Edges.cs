namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    // The two sides of the triangles an inserted edge crosses: chain points and, per chain edge, what lay beyond it.
    private readonly Chain _rightChain = new();
    private readonly Chain _leftChain = new();
    private SweepTriangle[] _crossed = new SweepTriangle[16];
    private int _chainStamp;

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
    /// Delaunay triangulations. When a side of the hole meets itself (a point whose every triangle was crossed
    /// stands inside it), the edge is made by flips instead.
    /// </summary>
    private void InsertEdge(SweepPoint p, SweepPoint q, SweepTriangle start)
    {
        var first = FindCorner(p, q, start);
        var right = first.Ccw(p);
        var left = first.Cw(p);
        // Each side gets its own stamp, as p starts both.
        var rightStamp = ++_chainStamp;
        var leftStamp = ++_chainStamp;
        _rightChain.Clear();
        _leftChain.Clear();
        _rightChain.Add(p, first, first.IndexOf(left), rightStamp);
        _leftChain.Add(p, first, first.IndexOf(right), leftStamp);
        var crossedCount = 0;
        AddCrossed(first, ref crossedCount);

        var current = first;
        for (var guard = _triangleCount; ; guard--)
        {
            var next = CrossedNeighbor(current, right, left, guard);
            AddCrossed(next, ref crossedCount);
            var far = next.Point(next.EdgeIndex(right, left));
            if (far == q)
            {
                _rightChain.Add(right, next, next.IndexOf(left), rightStamp);
                _leftChain.Add(left, next, next.IndexOf(right), leftStamp);
                break;
            }
            if (SideOf(p, q, far) < 0)
            {
                _rightChain.Add(right, next, next.IndexOf(left), rightStamp);
                right = far;
            }
            else
            {
                _leftChain.Add(left, next, next.IndexOf(right), leftStamp);
                left = far;
            }
            current = next;
        }
        _rightChain.Close(q);
        _leftChain.Close(q);
        if (_rightChain.MeetsItself || _leftChain.MeetsItself)
        {
            InsertEdgeByFlips(p, q, crossedCount);
            return;
        }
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
    }

    /// <summary>The triangle across the edge right-left that p-q passes; a constrained edge there fails.</summary>
    private static SweepTriangle CrossedNeighbor(SweepTriangle current, SweepPoint right, SweepPoint left, int guard)
    {
        var edge = current.EdgeIndex(right, left);
        var next = current.Neighbor(edge);
        if (current.IsConstrained(edge) || next == null || guard < 0)
            throw new TriangulationException(TriangulationException.CrossingEdges);
        return next;
    }

    /// <summary>The side of p-q that a point crossed on the way lies on; on the edge itself is an error.</summary>
    private static int SideOf(SweepPoint p, SweepPoint q, SweepPoint point)
    {
        var side = Predicates.Orient(p, q, point);
        if (side == 0) throw new TriangulationException(TriangulationException.PointOnConstrainedEdge);
        return side;
    }

    /// <summary>
    /// Flips the edges that p-q crosses until it is an edge itself: an edge whose quad is convex is flipped, and
    /// waits again if its new diagonal still crosses; one whose quad is not waits its turn. Then the Delaunay
    /// property is restored round every triangle of the region, which flips never leave.
    /// </summary>
    private void InsertEdgeByFlips(SweepPoint p, SweepPoint q, int crossedCount)
    {
        var waiting = 0;
        for (var i = 0; i + 1 < crossedCount; i++)
        {
            var a = _crossed[i];
            var b = _crossed[i + 1];
            var edge = a.N0 == b ? 0 : a.N1 == b ? 1 : 2;
            Enqueue(ref waiting, a.Point((edge + 1) % 3), a.Point((edge + 2) % 3));
        }
        var head = 0;
        for (var guard = crossedCount * crossedCount * 4 + 64; head < waiting; guard--)
        {
            if (guard < 0) throw new TriangulationException(TriangulationException.CrossingEdges);
            var (u, v) = _flipQueue[head++];
            var (t, o) = TrianglesOf(u, v, crossedCount);
            var i = t.EdgeIndex(u, v);
            var j = o.EdgeIndex(u, v);
            var apex = t.Point(i);
            var far = o.Point(j);
            if (Predicates.Orient(apex, far, u) * Predicates.Orient(apex, far, v) >= 0)
            {
                Enqueue(ref waiting, u, v);
                continue;
            }
            Flip(t, i, o, j);
            if (Crosses(p, q, apex, far)) Enqueue(ref waiting, apex, far);
            // Keep the queue from creeping along its array.
            if (head > 64 && head * 2 > waiting) CompactQueue(ref head, ref waiting);
        }
        if (!MarkEdge(p, q, p.Node!.Triangle!)) throw new TriangulationException(TriangulationException.CrossingEdges);
        for (var i = 0; i < crossedCount; i++) Legalize(_crossed[i]);
        System.Array.Clear(_crossed, 0, crossedCount);
    }

    private (SweepPoint U, SweepPoint V)[] _flipQueue = new (SweepPoint, SweepPoint)[16];

    private void Enqueue(ref int count, SweepPoint u, SweepPoint v)
    {
        if (count == _flipQueue.Length) System.Array.Resize(ref _flipQueue, _flipQueue.Length * 2);
        _flipQueue[count++] = (u, v);
    }

    private void CompactQueue(ref int head, ref int count)
    {
        System.Array.Copy(_flipQueue, head, _flipQueue, 0, count - head);
        count -= head;
        head = 0;
    }

    /// <summary>The two triangles of the region that share the edge u-v.</summary>
    private (SweepTriangle, SweepTriangle) TrianglesOf(SweepPoint u, SweepPoint v, int regionCount)
    {
        for (var i = 0; i < regionCount; i++)
        {
            var triangle = _crossed[i];
            var edge = triangle.EdgeIndex(u, v);
            if (edge >= 0) return (triangle, triangle.Neighbor(edge)!);
        }
        throw new TriangulationException(TriangulationException.CrossingEdges);
    }

    /// <summary>True when the segments p-q and a-b cross at a point inside both.</summary>
    private static bool Crosses(SweepPoint p, SweepPoint q, SweepPoint a, SweepPoint b) =>
        a != p && a != q && b != p && b != q
        && Predicates.Orient(p, q, a) * Predicates.Orient(p, q, b) < 0
        && Predicates.Orient(a, b, p) * Predicates.Orient(a, b, q) < 0;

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

    /// <summary>One side of an inserted edge: its points from p to q and what lies beyond each edge of them.</summary>
    private sealed class Chain
    {
        public SweepPoint[] Points = new SweepPoint[8];
        public SweepTriangle?[] Beyond = new SweepTriangle?[8];
        public bool[] Fixed = new bool[8];
        public int Count;

        /// <summary>A point came twice: the side of the hole touches itself and is no simple polygon.</summary>
        public bool MeetsItself;

        public void Clear()
        {
            System.Array.Clear(Points, 0, Count);
            System.Array.Clear(Beyond, 0, Count);
            Count = 0;
            MeetsItself = false;
        }

        /// <summary>Adds a point and the edge from it to the next point: the given slot of the triangle.</summary>
        public void Add(SweepPoint point, SweepTriangle triangle, int edge, int stamp)
        {
            if (point.Stamp == stamp) MeetsItself = true;
            point.Stamp = stamp;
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
    }
}
