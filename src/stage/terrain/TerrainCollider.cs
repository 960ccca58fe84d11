/*
 * Answers physics queries by passing them to the terrain on the same object, which is looked up
 * again at each call. With no terrain, casts miss, depth is 0 and the closest point is the one
 * asked about.
 */
namespace Stage;

/// <summary>The ground of the terrain on the same object, for ray casts, controllers and bodies.</summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>The terrain it stands for: the one on its object.</summary>
    public Terrain? Terrain => HasOwner ? GetComponent<Terrain>() : null;

    internal override WorldShape ComputeShape()
    {
        // The rotation stays identity because the terrain is laid along the world axes whatever
        // its object's rotation.
        var shape = new WorldShape { Kind = ShapeKind.HeightField, Rotation = Quaternion.Identity };
        if (Terrain is { } terrain)
        {
            var bounds = terrain.WorldBounds;
            shape.Center = bounds.Center;
            shape.HalfExtents = bounds.Extents;
        }
        return shape;
    }

    internal override bool CastShape(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        if (Terrain is { } terrain)
            return terrain.Raycast(origin, direction, maxDistance, out distance, out normal);
        distance = 0f;
        normal = Vector3.Up;
        return false;
    }

    internal override float HeightFieldDepth(Vector3 point, out Vector3 normal)
    {
        // Depth is measured straight down, not along the normal: ground at 5 and a point at 3 give
        // 2.
        normal = Vector3.Up;
        if (Terrain is not { } terrain || !terrain.Contains(point))
            return 0f;
        var ground = terrain.SampleHeight(point);
        if (point.Y >= ground)
            return 0f;
        normal = terrain.GetNormal(point);
        return ground - point.Y;
    }

    internal override Vector3 ClosestOnHeightField(Vector3 position)
    {
        if (Terrain is not { } terrain)
            return position;
        var ground = terrain.SampleHeight(position);
        // A point below the ground is its own answer; one above drops vertically, keeping x and z.
        return position.Y < ground ? position : new Vector3(position.X, ground, position.Z);
    }
}
