namespace Stage;

/// <summary>A collider's shape in world space, worked out when its object moves.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>The box's centre; for a round shape the middle of its segment.</summary>
    public Vector3 Center;

    /// <summary>The box's orientation.</summary>
    public Quaternion Rotation;

    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>The ends of a round shape's segment; equal for a sphere.</summary>
    public Vector3 A;

    public Vector3 B;

    public float Radius;

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Round,
        A = a,
        B = b,
        Center = (a + b) * 0.5f,
        Radius = MathF.Max(0f, radius),
        Rotation = Quaternion.Identity,
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        Rotation = rotation,
        HalfExtents = new Vector3(MathF.Abs(halfExtents.X), MathF.Abs(halfExtents.Y), MathF.Abs(halfExtents.Z)),
    };

    /// <summary>The world box that holds the shape.</summary>
    public readonly Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Round)
            {
                var r = new Vector3(Radius, Radius, Radius);
                var bounds = default(Bounds);
                bounds.SetMinMax(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
                return bounds;
            }
            var x = Rotation * new Vector3(HalfExtents.X, 0f, 0f);
            var y = Rotation * new Vector3(0f, HalfExtents.Y, 0f);
            var z = Rotation * new Vector3(0f, 0f, HalfExtents.Z);
            var extents = new Vector3(
                MathF.Abs(x.X) + MathF.Abs(y.X) + MathF.Abs(z.X),
                MathF.Abs(x.Y) + MathF.Abs(y.Y) + MathF.Abs(z.Y),
                MathF.Abs(x.Z) + MathF.Abs(y.Z) + MathF.Abs(z.Z));
            return new Bounds(Center, extents * 2f);
        }
    }
}
