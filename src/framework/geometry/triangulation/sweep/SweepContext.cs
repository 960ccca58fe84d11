using System;

namespace Vorn.Triangulation;

/// <summary>
/// The reusable state of one sweep-line constrained Delaunay triangulation: points, triangles and front nodes are
/// kept between runs and handed out again, so triangulating again allocates nothing once the storage has grown.
/// </summary>
public sealed partial class SweepContext : TriangulationContext
{
    // Where the two helper points go below the input, as a share of its extent.
    private const double HelperMargin = 0.3;

    private SweepPoint[] _points = new SweepPoint[64];
    private int _pointCount;
    private int[] _ringStarts = new int[8];
    private int _ringCount;
    private SweepPoint[] _sorted = new SweepPoint[64];
    private int _sortedCount;

    private SweepTriangle[] _triangles = new SweepTriangle[128];
    private int _triangleCount;
    private SweepTriangle[] _freeTriangles = new SweepTriangle[16];
    private int _freeTriangleCount;

    private FrontNode[] _nodes = new FrontNode[64];
    private int _nodeCount;
    private FrontNode[] _freeNodes = new FrontNode[16];
    private int _freeNodeCount;

    private readonly SweepPoint _left = new();
    private readonly SweepPoint _right = new();
    private FrontNode? _head;
    private FrontNode? _hint;

    // Front nodes by x, a few points to a bucket: where the search for the node under a new point starts.
    private FrontNode?[] _buckets = new FrontNode?[16];
    private int _bucketCount;
    private double _bucketMin;
    private double _bucketScale;

    /// <summary>Adds the next point of the current ring; its number is the count of points added before it.</summary>
    private void AddPoint(double x, double y)
    {
        if (!double.IsFinite(x) || !double.IsFinite(y))
            throw new TriangulationException(TriangulationException.NotFinite);
        if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        var point = _points[_pointCount] ??= new SweepPoint();
        point.Reset(x, y, _pointCount);
        _pointCount++;
    }

    /// <summary>Closes the ring made of the points added since the previous ring ended.</summary>
    private void EndRing()
    {
        var start = _ringCount == 0 ? 0 : _ringStarts[_ringCount - 1];
        if (_pointCount - start < 3) throw new TriangulationException(TriangulationException.DegenerateOutline);
        if (_ringCount == _ringStarts.Length) Array.Resize(ref _ringStarts, _ringStarts.Length * 2);
        _ringStarts[_ringCount++] = _pointCount;
    }

    /// <summary>Forgets the run: every point, triangle and node goes back for reuse.</summary>
    public override void Clear()
    {
        for (var i = 0; i < _pointCount; i++) _points[i].Node = null;
        Array.Clear(_sorted, 0, _sortedCount);
        _pointCount = _ringCount = _sortedCount = 0;
        for (var i = 0; i < _triangleCount; i++) _triangles[i].Alive = false;
        _triangleCount = _freeTriangleCount = 0;
        _nodeCount = _freeNodeCount = 0;
        _left.Node = _right.Node = null;
        _head = _hint = null;
        System.Array.Clear(_buckets, 0, _bucketCount);
        _bucketCount = 0;
        _target = null;
    }

    /// <summary>Spreads the buckets over the input's x range.</summary>
    private void SetUpBuckets(double minX, double maxX, int points)
    {
        _bucketCount = Math.Max(1, points / 4);
        if (_buckets.Length < _bucketCount) _buckets = new FrontNode?[Math.Max(_bucketCount, _buckets.Length * 2)];
        _bucketMin = minX;
        _bucketScale = (_bucketCount - 1) / (maxX - minX);
    }

    private int Bucket(double x) => Math.Clamp((int)((x - _bucketMin) * _bucketScale), 0, _bucketCount - 1);

    private SweepTriangle NewTriangle(SweepPoint a, SweepPoint b, SweepPoint c)
    {
        SweepTriangle triangle;
        if (_freeTriangleCount > 0)
        {
            triangle = _freeTriangles[--_freeTriangleCount];
        }
        else
        {
            if (_triangleCount == _triangles.Length) Array.Resize(ref _triangles, _triangles.Length * 2);
            triangle = _triangles[_triangleCount] ??= new SweepTriangle();
            _triangleCount++;
        }
        triangle.Reset(a, b, c);
        return triangle;
    }

    private void FreeTriangle(SweepTriangle triangle)
    {
        triangle.Alive = false;
        if (_freeTriangleCount == _freeTriangles.Length) Array.Resize(ref _freeTriangles, _freeTriangles.Length * 2);
        _freeTriangles[_freeTriangleCount++] = triangle;
    }

    private FrontNode NewNode(SweepPoint point)
    {
        FrontNode node;
        if (_freeNodeCount > 0)
        {
            node = _freeNodes[--_freeNodeCount];
        }
        else
        {
            if (_nodeCount == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            node = _nodes[_nodeCount] ??= new FrontNode();
            _nodeCount++;
        }
        node.Reset(point);
        point.Node = node;
        return node;
    }

    private void FreeNode(FrontNode node)
    {
        node.Point.Node = null;
        if (_hint == node) _hint = node.Prev;
        ref var bucket = ref _buckets[Bucket(node.X)];
        if (bucket == node) bucket = null;
        node.Prev = node.Next = null;
        node.Triangle = null;
        if (_freeNodeCount == _freeNodes.Length) Array.Resize(ref _freeNodes, _freeNodes.Length * 2);
        _freeNodes[_freeNodeCount++] = node;
    }
}
