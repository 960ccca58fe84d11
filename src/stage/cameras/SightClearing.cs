namespace Stage;

/// <summary>
/// The space the main camera keeps clear of scenery this frame: a tube from the eye to the aim (the player's body)
/// and a column over the eye up from a little below it. What of a material that <see cref="Material.ClearsSight"/>
/// lies inside is drawn thinned to <see cref="Alpha"/>, fully in the core and softly towards the edge.
/// </summary>
public readonly record struct SightClearing(Vector3 Eye, Vector3 Aim, float Radius, float EyeRadius, float Alpha)
{
    /// <summary>No clearing: nothing is thinned.</summary>
    public static SightClearing None => new(Vector3.Zero, Vector3.Zero, 0f, 0f, 1f);

    public bool IsOpen => Alpha < 1f && (Radius > 0f || EyeRadius > 0f);

    /// <summary>How far a point lies inside the clearing: 1 in its core, 0 outside, in between at its edge.</summary>
    public float Depth(Vector3 point)
    {
        if (!IsOpen)
            return 0f;
        var line = Aim - Eye;
        var along = Vector3.Dot(point - Eye, line);
        var tube = 0f;
        var length = line.SqrMagnitude;
        if (length > 1e-6f && along >= 0f && along <= length)
            tube = Edge(Vector3.Distance(point, Eye + (line * (along / length))), Radius);
        var across = new Vector2(point.X - Eye.X, point.Z - Eye.Z).Magnitude;
        var column = point.Y >= Eye.Y - (EyeRadius * 0.5f) ? Edge(across, EyeRadius) : 0f;
        return MathF.Max(tube, column);
    }

    // Full inside three quarters of the radius, easing out to nothing at the radius.
    private static float Edge(float distance, float radius) =>
        radius <= 0f ? 0f : Maths.Clamp01((radius - distance) / (radius * 0.25f));
}
