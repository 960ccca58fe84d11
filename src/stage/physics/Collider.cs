namespace Stage;

/// <summary>
/// A shape the physics world knows: ray casts and overlap queries find it, character controllers and bodies are
/// kept out of it, and as a trigger it reports what enters and leaves it. It takes part while it is live.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>A trigger blocks nothing; it reports colliders that enter and leave it instead.</summary>
    [Authored]
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (Registered)
                PhysicsWorld.TriggerChanged(this);
        }
    }

    /// <summary>The world box that holds the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Registered)
            {
                PhysicsWorld.Sync();
                return WorldBounds;
            }
            return ComputeShape().Bounds;
        }
    }

    internal WorldShape Shape;
    internal Bounds WorldBounds;
    internal bool Registered;
    internal int Index = -1;
    internal int Id;
    internal int QueryStamp;

    /// <summary>The cells the broad phase holds this collider in; see <see cref="BroadPhase"/>.</summary>
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InLargeList;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        var shape = Registered ? CurrentShape() : ComputeShape();
        if (CastShape(shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit
            {
                Point = ray.Origin + ray.Direction * distance,
                Normal = normal,
                Distance = distance,
                Collider = this,
            };
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The point of the collider nearest to a world position; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var shape = Registered ? CurrentShape() : ComputeShape();
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                var local = ShapeMath.ToBox(shape, position);
                return shape.Center + shape.Rotation * ShapeMath.ClampToBox(local, shape.HalfExtents);
            case ShapeKind.Round:
                var core = ShapeMath.ClosestOnSegment(shape.A, shape.B, position);
                var offset = position - core;
                return offset.SqrMagnitude <= shape.Radius * shape.Radius
                    ? position
                    : core + offset.Normalized * shape.Radius;
            default:
                return ClosestOnHeightField(position);
        }
    }

    /// <summary>The collider's shape in world space, worked out from its transform and settings.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Casts against the shape; height fields answer through their terrain.</summary>
    internal virtual bool CastShape(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal) => shape.Kind == ShapeKind.Box
        ? ShapeRays.Box(origin, direction, shape, maxDistance, out distance, out normal)
        : ShapeRays.Round(origin, direction, shape, maxDistance, out distance, out normal);

    internal virtual Vector3 ClosestOnHeightField(Vector3 position) => position;

    /// <summary>How deep a point lies under a height field, with its surface normal there; 0 and up elsewhere.</summary>
    internal virtual float HeightFieldDepth(Vector3 point, out Vector3 normal)
    {
        normal = Vector3.Up;
        return 0f;
    }

    internal WorldShape CurrentShape()
    {
        PhysicsWorld.Sync();
        return Shape;
    }

    internal void Refresh()
    {
        Shape = ComputeShape();
        WorldBounds = Shape.Bounds;
    }

    /// <summary>A setting of the shape changed: the physics world takes it in before its next query.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
            PhysicsWorld.Moved(Transform);
    }

    protected sealed override void OnEnabled() => PhysicsWorld.Add(this);

    protected sealed override void OnDisabled() => PhysicsWorld.Remove(this);
}
