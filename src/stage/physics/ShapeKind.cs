namespace Stage;

/// <summary>How the physics world sees a collider.</summary>
internal enum ShapeKind
{
    /// <summary>A segment swept by a radius: a sphere when the segment is a point, else a capsule.</summary>
    Round,

    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A height field, answered by its terrain.</summary>
    HeightField,
}
