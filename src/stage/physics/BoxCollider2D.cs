namespace Stage;

/// <summary>
/// A rectangle in its object's x/y plane, for flat layouts and hit areas. It stands apart from the 3D physics
/// world: nothing collides with it.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    /// <summary>The rectangle's middle in the object's own space.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The world box that holds the rectangle.</summary>
    public Bounds Bounds
    {
        get
        {
            var half = Size * 0.5f;
            var bounds = new Bounds(Transform.TransformPoint(new Vector3(Offset.X - half.X, Offset.Y - half.Y, 0f)),
                Vector3.Zero);
            bounds.Encapsulate(Transform.TransformPoint(new Vector3(Offset.X + half.X, Offset.Y - half.Y, 0f)));
            bounds.Encapsulate(Transform.TransformPoint(new Vector3(Offset.X - half.X, Offset.Y + half.Y, 0f)));
            bounds.Encapsulate(Transform.TransformPoint(new Vector3(Offset.X + half.X, Offset.Y + half.Y, 0f)));
            return bounds;
        }
    }

    /// <summary>Whether a world point, taken into the object's plane, lies on the rectangle (edges count).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        var half = Size * 0.5f;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }
}
