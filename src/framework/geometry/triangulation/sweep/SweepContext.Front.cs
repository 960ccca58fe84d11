namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    /// <summary>Adds a point: one triangle onto the front edge below it, then fills what the node left open.</summary>
    private void PointEvent(SweepPoint point)
    {
        var node = Locate(point.X);
        var next = node.Next!;
        var triangle = NewTriangle(point, node.Point, next.Point);
        SweepTriangle.Link(triangle, 0, node.Triangle);

        var added = NewNode(point);
        added.Prev = node;
        added.Next = next;
        node.Next = added;
        next.Prev = added;
        node.Triangle = triangle;
        added.Triangle = triangle;
        _hint = added;
        _buckets[Bucket(point.X)] = added;
        Legalize(triangle);

        // Straight above a front point the new triangle is a sliver; closing the point under it keeps x increasing.
        if (point.X <= node.X && node.Prev != null) Fill(node);
        FillAdvancingFront(added);
    }

    /// <summary>The front node whose edge lies under x: node.X &lt;= x &lt; node.Next.X.</summary>
    /// <summary>A front node near x: from the bucket of x or the closest filled one beside it, else the hint.</summary>
    private FrontNode NearNode(double x)
    {
        var k = Bucket(x);
        for (var d = 0; d <= 16; d++)
        {
            if (IsOnFront(k - d)) return _buckets[k - d]!;
            if (IsOnFront(k + d)) return _buckets[k + d]!;
        }
        return _hint ?? _head!;
    }

    // A bucket may still name a node that has since left the front; such a node no longer owns its point.
    private bool IsOnFront(int bucket) =>
        bucket >= 0 && bucket < _bucketCount && _buckets[bucket] is { } node && node.Point.Node == node;
    private FrontNode Locate(double x)
    {
        var node = NearNode(x);
        while (node.X > x && node.Prev != null) node = node.Prev;
        while (node.Next != null && node.Next.X <= x) node = node.Next;
        // Remembered for the next point near x, even when the node stands further left (under a long edge).
        _buckets[Bucket(x)] = node;
        return node;
    }

    /// <summary>Closes a front valley: the triangle of the node and its two neighbours; the node leaves.</summary>
    private void Fill(FrontNode node)
    {
        var prev = node.Prev!;
        var next = node.Next!;
        var triangle = NewTriangle(prev.Point, node.Point, next.Point);
        SweepTriangle.Link(triangle, 2, prev.Triangle);
        SweepTriangle.Link(triangle, 0, node.Triangle);
        prev.Next = next;
        next.Prev = prev;
        prev.Triangle = triangle;
        FreeNode(node);
        Legalize(triangle);
    }

    private static bool IsValley(FrontNode node) =>
        node.Prev != null && node.Next != null && Predicates.Orient(node.Prev.Point, node.Point, node.Next.Point) > 0;

    /// <summary>A valley whose opening angle is below a right angle: filling it keeps the front smooth.</summary>
    private static bool IsNarrowValley(FrontNode node)
    {
        if (!IsValley(node)) return false;
        var ux = node.Prev!.X - node.X;
        var uy = node.Prev.Y - node.Y;
        var vx = node.Next!.X - node.X;
        var vy = node.Next.Y - node.Y;
        return ux * vx + uy * vy > 0;
    }

    private void FillAdvancingFront(FrontNode added)
    {
        var node = added.Next!;
        while (node.Next != null && IsNarrowValley(node))
        {
            Fill(node);
            node = added.Next!;
        }
        node = added.Prev!;
        while (node.Prev != null && IsNarrowValley(node))
        {
            Fill(node);
            node = added.Prev!;
        }
        FillBasin(added, true);
        FillBasin(added, false);
    }

    /// <summary>
    /// A basin is a dip of the front beside the new node: down, then up again to a rim. It is filled up to the line
    /// from the node to the rim so that the front stays short.
    /// </summary>
    private void FillBasin(FrontNode added, bool toRight)
    {
        var first = Step(added, toRight);
        if (first == null || Step(first, toRight) == null || first.Y >= added.Y) return;
        var bottom = first;
        while (Step(bottom, toRight) is { } lower && lower.Y < bottom.Y && Step(lower, toRight) != null)
            bottom = lower;
        var rim = bottom;
        while (Step(rim, toRight) is { } higher && higher.Y > rim.Y && Step(higher, toRight) != null) rim = higher;
        if (rim == bottom) return;
        var width = toRight ? rim.X - added.X : added.X - rim.X;
        if (System.Math.Min(added.Y, rim.Y) - bottom.Y < width * BasinDepth) return;
        if (toRight) FillBelowLine(added, rim.Point, added.Point, rim.Point, false);
        else FillBelowLine(added, rim.Point, rim.Point, added.Point, false);
    }

    // A dip shallower than this share of its width is left alone: filling it costs more scanning than it saves.
    private const double BasinDepth = 0.05;

    private static FrontNode? Step(FrontNode node, bool toRight) => toRight ? node.Next : node.Prev;

    /// <summary>
    /// Fills the front valleys strictly between the node and the x of end that lie below the line from a to b
    /// (a left of b), until no front point there is below the line. When the line is a constrained edge, a front
    /// point on it is an error.
    /// </summary>
    private void FillBelowLine(FrontNode from, SweepPoint end, SweepPoint a, SweepPoint b, bool constrained)
    {
        var toRight = end.X > from.X;
        var node = Step(from, toRight);
        var guard = 4 * (_nodeCount + 4);
        while (node != null && node.Point != end && (toRight ? node.X < end.X : node.X > end.X))
        {
            if (--guard < 0) throw new TriangulationException(TriangulationException.DegenerateOutline);
            var side = Predicates.Orient(a, b, node.Point);
            if (side == 0 && constrained)
                throw new TriangulationException(TriangulationException.PointOnConstrainedEdge);
            if (side < 0 && IsValley(node))
            {
                var back = Step(node, !toRight)!;
                Fill(node);
                node = back == from ? Step(from, toRight) : back;
            }
            else
            {
                node = Step(node, toRight);
            }
        }
    }
}
