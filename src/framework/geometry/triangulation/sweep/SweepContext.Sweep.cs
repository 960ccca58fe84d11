using System;

namespace Vorn.Triangulation;

public sealed partial class SweepContext
{
    /// <summary>Triangulates the rings given so far and marks the triangles inside them.</summary>
    internal void Run()
    {
        if (_ringCount == 0) throw new TriangulationException(TriangulationException.DegenerateOutline);
        SortAndMerge();
        ConnectRings();
        Start();
        for (var i = 1; i < _sortedCount; i++)
        {
            var point = _sorted[i];
            PointEvent(point);
            for (var e = 0; e < point.LowerCount; e++) EdgeEvent(point, point.Lower[e]);
        }
        MarkInside();
    }

    /// <summary>Sorts the points in sweep order and lets the first of several at one position stand for all.</summary>
    private void SortAndMerge()
    {
        if (_sorted.Length < _pointCount) _sorted = new SweepPoint[_points.Length];
        Array.Copy(_points, _sorted, _pointCount);
        _sorted.AsSpan(0, _pointCount).Sort(_sweepOrder);
        var unique = 0;
        for (var i = 0; i < _pointCount; i++)
        {
            var point = _sorted[i];
            if (unique > 0 && _sorted[unique - 1].X == point.X && _sorted[unique - 1].Y == point.Y)
            {
                point.Canonical = _sorted[unique - 1];
                continue;
            }
            _sorted[unique++] = point;
        }
        Array.Clear(_sorted, unique, _pointCount - unique);
        _sortedCount = unique;
        if (_sortedCount < 3) throw new TriangulationException(TriangulationException.DegenerateOutline);
    }

    /// <summary>Files every ring edge at its upper end, where the sweep will insert it.</summary>
    private void ConnectRings()
    {
        var start = 0;
        for (var r = 0; r < _ringCount; r++)
        {
            var end = _ringStarts[r];
            for (var i = start; i < end; i++)
            {
                var a = _points[i].Canonical;
                var b = _points[i + 1 < end ? i + 1 : start].Canonical;
                if (a == b) continue;
                if (SweepPoint.Compare(a, b) > 0) a.AddLower(b);
                else b.AddLower(a);
            }
            start = end;
        }
    }

    /// <summary>The first triangle: the lowest point with two helper points below and beside all input.</summary>
    private void Start()
    {
        double minX = double.MaxValue, maxX = double.MinValue;
        for (var i = 0; i < _sortedCount; i++)
        {
            minX = Math.Min(minX, _sorted[i].X);
            maxX = Math.Max(maxX, _sorted[i].X);
        }
        var minY = _sorted[0].Y;
        var maxY = _sorted[_sortedCount - 1].Y;
        var dx = (maxX - minX) * HelperMargin;
        var dy = (maxY - minY) * HelperMargin;
        if (dx <= 0 || dy <= 0) throw new TriangulationException(TriangulationException.DegenerateOutline);
        SetUpBuckets(minX, maxX, _sortedCount);
        _left.Reset(minX - dx, minY - dy, -1);
        _right.Reset(maxX + dx, minY - dy, -1);

        var first = _sorted[0];
        var triangle = NewTriangle(first, _left, _right);
        var left = NewNode(_left);
        var middle = NewNode(first);
        var right = NewNode(_right);
        left.Next = middle;
        middle.Prev = left;
        middle.Next = right;
        right.Prev = middle;
        left.Triangle = triangle;
        middle.Triangle = triangle;
        _head = left;
        _hint = middle;
        _buckets[Bucket(_left.X)] = left;
        _buckets[Bucket(first.X)] = middle;
        _buckets[Bucket(_right.X)] = right;
    }

    // One delegate for every run: sorting through a comparer struct would box it and make a delegate each time.
    private static readonly Comparison<SweepPoint> _sweepOrder = SweepPoint.Compare;
}
