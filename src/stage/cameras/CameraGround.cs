namespace Stage;

/// <summary>The ground that cameras keep above: the live terrains' heights.</summary>
public static class CameraGround
{
    /// <summary>The highest ground under a point, or false where no terrain lies under it.</summary>
    public static bool TryGetHeight(Vector3 position, out float height)
    {
        height = float.NegativeInfinity;
        var terrains = Terrain.ActiveTerrains;
        for (var i = 0; i < terrains.Count; i++)
        {
            if (terrains[i].Contains(position))
                height = MathF.Max(height, terrains[i].SampleHeight(position));
        }
        return !float.IsNegativeInfinity(height);
    }

    /// <summary>The point, raised where it is less than clearance above the ground.</summary>
    public static Vector3 Above(Vector3 position, float clearance)
    {
        if (TryGetHeight(position, out var ground) && position.Y < ground + clearance)
            position.Y = ground + clearance;
        return position;
    }
}
