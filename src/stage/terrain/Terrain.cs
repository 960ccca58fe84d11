namespace Stage;

/// <summary>
/// Rolling ground: a height field laid from the object's position (its corner at the least x and z) along the
/// world axes; the object's rotation and scale do not apply. Ground queries ask the terrain under a point.
/// </summary>
public sealed class Terrain : Behaviour
{
    private static readonly List<Terrain> Live = [];
    private TerrainData? _terrainData;
    private float _detailObjectDensity = 1f;

    /// <summary>The terrain most recently switched on that is still live, or null.</summary>
    public static Terrain? Active => Live.Count > 0 ? Live[^1] : null;

    /// <summary>Every live terrain, the oldest first.</summary>
    public static IReadOnlyList<Terrain> ActiveTerrains => Live;

    /// <summary>The heights; a terrain without data is flat ground at its own height and has no extent.</summary>
    [Authored]
    public TerrainData? TerrainData
    {
        get => _terrainData;
        set
        {
            _terrainData = value;
            if (HasOwner && Transform.ColliderCount > 0)
                PhysicsWorld.Moved(Transform);
        }
    }

    /// <summary>How many of the grass and plant details are drawn, 0 (none) to 1 (all).</summary>
    [Authored]
    public float DetailObjectDensity
    {
        get => _detailObjectDensity;
        set => _detailObjectDensity = Maths.Clamp01(value);
    }

    public Vector3 Size => _terrainData?.Size ?? Vector3.Zero;

    /// <summary>The space the terrain spans, from its base to its full height.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var bounds = default(Bounds);
            var origin = Transform.Position;
            bounds.SetMinMax(origin, origin + Size);
            return bounds;
        }
    }

    /// <summary>Whether a point lies over the terrain (its edges count).</summary>
    public bool Contains(Vector3 worldPosition)
    {
        var local = worldPosition - Transform.Position;
        var size = Size;
        return local.X >= 0f && local.Z >= 0f && local.X <= size.X && local.Z <= size.Z;
    }

    /// <summary>The world height of the ground under (or over) a point; beyond the edges, the edge's height.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var origin = Transform.Position;
        if (_terrainData is not { } data)
            return origin.Y;
        var size = data.Size;
        return origin.Y + data.GetInterpolatedHeight((worldPosition.X - origin.X) / size.X,
            (worldPosition.Z - origin.Z) / size.Z);
    }

    /// <summary>The ground's upward normal under a point.</summary>
    public Vector3 GetNormal(Vector3 worldPosition)
    {
        var origin = Transform.Position;
        if (_terrainData is not { } data)
            return Vector3.Up;
        var size = data.Size;
        return data.GetInterpolatedNormal((worldPosition.X - origin.X) / size.X, (worldPosition.Z - origin.Z) / size.Z);
    }

    /// <summary>Where a ray first comes down onto the ground from above, within the distance.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Up;
        if (_terrainData is not { } data)
            return false;
        if (!ClipToColumn(origin, direction, maxDistance, out var enter, out var exit))
            return false;
        var spacing = data.SampleSpacing;
        var step = MathF.Max(0.05f, 0.5f * MathF.Min(spacing.X, spacing.Y));
        var horizontal = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        // A steep ray crosses few cells: step by the distance that covers half a cell on the ground.
        var stride = horizontal > 1e-4f ? step / horizontal : exit - enter;
        stride = MathF.Max(stride, 1e-3f);
        var previous = enter;
        var above = Above(origin + direction * enter);
        if (above <= 0f)
            return false;
        for (var t = MathF.Min(enter + stride, exit); ; t = MathF.Min(t + stride, exit))
        {
            var gap = Above(origin + direction * t);
            if (gap <= 0f)
            {
                // Halve the span between the last point above and the first below.
                var low = previous;
                var high = t;
                for (var i = 0; i < 20; i++)
                {
                    var middle = (low + high) * 0.5f;
                    if (Above(origin + direction * middle) > 0f)
                        low = middle;
                    else
                        high = middle;
                }
                distance = high;
                normal = GetNormal(origin + direction * high);
                return true;
            }
            if (t >= exit)
                return false;
            previous = t;
        }
    }

    private float Above(Vector3 point) => point.Y - SampleHeight(point);

    // Where the ray runs over the terrain's rectangle and below its top, as distances along it.
    private bool ClipToColumn(Vector3 origin, Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        var bounds = WorldBounds;
        var min = bounds.Min;
        var max = bounds.Max;
        max.Y += 1f;
        min.Y = float.MinValue;
        enter = 0f;
        exit = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            var o = origin[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit)
                return false;
        }
        if (float.IsPositiveInfinity(exit))
            return false;
        return true;
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    internal static void Reset() => Live.Clear();
}
