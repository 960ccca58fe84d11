namespace Stage;

/// <summary>
/// A uniform grid over the ground plane, hashed into a fixed table of buckets, so that a query looks only at the
/// colliders near it. A collider spanning many cells (a terrain, a wall round the arena) goes on a short list that
/// every query reads instead. Nothing here allocates once the buckets have grown to their working size.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 4f;
    private const int BucketMask = 4095;
    private const int LargeCellCount = 256;
    private const int MaxRayCells = 4096;

    private readonly List<Collider>[] _buckets = new List<Collider>[BucketMask + 1];
    private readonly List<Collider> _large = [];
    private int _stamp;

    // The cells that anything small has ever occupied; an endless ray stops at their edge.
    private int _minX = int.MaxValue, _minZ = int.MaxValue, _maxX = int.MinValue, _maxZ = int.MinValue;

    public BroadPhase()
    {
        // Room from the start for the few colliders a bucket holds, so a collider moving into a bucket it has not
        // visited before does not make it grow.
        for (var i = 0; i < _buckets.Length; i++)
            _buckets[i] = new List<Collider>(8);
    }

    public void Insert(Collider collider)
    {
        CellRange(collider.WorldBounds, out var minX, out var minZ, out var maxX, out var maxZ);
        collider.CellMinX = minX;
        collider.CellMinZ = minZ;
        collider.CellMaxX = maxX;
        collider.CellMaxZ = maxZ;
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > LargeCellCount)
        {
            collider.InLargeList = true;
            _large.Add(collider);
            return;
        }
        collider.InLargeList = false;
        _minX = Math.Min(_minX, minX);
        _minZ = Math.Min(_minZ, minZ);
        _maxX = Math.Max(_maxX, maxX);
        _maxZ = Math.Max(_maxZ, maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
                Bucket(x, z).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.InLargeList)
        {
            _large.Remove(collider);
            return;
        }
        for (var x = collider.CellMinX; x <= collider.CellMaxX; x++)
        {
            for (var z = collider.CellMinZ; z <= collider.CellMaxZ; z++)
                SwapRemove(Bucket(x, z), collider);
        }
    }

    /// <summary>Moves the collider to the cells of its new bounds when they differ from the old.</summary>
    public void Update(Collider collider)
    {
        CellRange(collider.WorldBounds, out var minX, out var minZ, out var maxX, out var maxZ);
        if (minX == collider.CellMinX && minZ == collider.CellMinZ && maxX == collider.CellMaxX
            && maxZ == collider.CellMaxZ)
            return;
        Remove(collider);
        Insert(collider);
    }

    public void Clear()
    {
        foreach (var bucket in _buckets)
            bucket.Clear();
        _large.Clear();
        _minX = _minZ = int.MaxValue;
        _maxX = _maxZ = int.MinValue;
    }

    /// <summary>Every collider whose cells meet the box, each once, in no particular order.</summary>
    public void Query(Bounds bounds, List<Collider> results)
    {
        results.Clear();
        var stamp = ++_stamp;
        AddLarge(results, stamp);
        CellRange(bounds, out var minX, out var minZ, out var maxX, out var maxZ);
        minX = Math.Max(minX, _minX);
        minZ = Math.Max(minZ, _minZ);
        maxX = Math.Min(maxX, _maxX);
        maxZ = Math.Min(maxZ, _maxZ);
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
                AddBucket(Bucket(x, z), results, stamp);
        }
    }

    /// <summary>Every collider in the cells a ray crosses on the ground plane, up to its length.</summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, List<Collider> results)
    {
        results.Clear();
        var stamp = ++_stamp;
        AddLarge(results, stamp);
        if (_minX > _maxX)
            return;
        var x = Cell(origin.X);
        var z = Cell(origin.Z);
        var stepX = direction.X > 0 ? 1 : -1;
        var stepZ = direction.Z > 0 ? 1 : -1;
        var deltaX = MathF.Abs(direction.X) > 1e-9f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-9f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        var nextX = float.IsPositiveInfinity(deltaX)
            ? float.PositiveInfinity
            : deltaX * (stepX > 0 ? (x + 1) - origin.X / CellSize : origin.X / CellSize - x);
        var nextZ = float.IsPositiveInfinity(deltaZ)
            ? float.PositiveInfinity
            : deltaZ * (stepZ > 0 ? (z + 1) - origin.Z / CellSize : origin.Z / CellSize - z);
        for (var i = 0; i < MaxRayCells; i++)
        {
            if (x >= _minX && x <= _maxX && z >= _minZ && z <= _maxZ)
                AddBucket(Bucket(x, z), results, stamp);
            var travelled = MathF.Min(nextX, nextZ);
            if (travelled > maxDistance || float.IsPositiveInfinity(travelled))
                return;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            // Heading away from everything there is: nothing more to find.
            if ((stepX > 0 ? x > _maxX : x < _minX) || (stepZ > 0 ? z > _maxZ : z < _minZ))
                return;
        }
    }

    private void AddLarge(List<Collider> results, int stamp)
    {
        foreach (var collider in _large)
        {
            collider.QueryStamp = stamp;
            results.Add(collider);
        }
    }

    private static void AddBucket(List<Collider> bucket, List<Collider> results, int stamp)
    {
        for (var i = 0; i < bucket.Count; i++)
        {
            var collider = bucket[i];
            if (collider.QueryStamp == stamp)
                continue;
            collider.QueryStamp = stamp;
            results.Add(collider);
        }
    }

    private List<Collider> Bucket(int x, int z) => _buckets[(x * 73856093 ^ z * 19349663) & BucketMask];

    private static int Cell(float coordinate) =>
        (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1_000_000f, 1_000_000f);

    private static void CellRange(Bounds bounds, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        minX = Cell(min.X);
        minZ = Cell(min.Z);
        maxX = Cell(max.X);
        maxZ = Cell(max.Z);
    }

    private static void SwapRemove(List<Collider> bucket, Collider collider)
    {
        var at = bucket.IndexOf(collider);
        if (at < 0)
            return;
        bucket[at] = bucket[^1];
        bucket.RemoveAt(bucket.Count - 1);
    }
}
