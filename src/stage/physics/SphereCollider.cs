/*
 * Holds a local centre and radius, reports each write through ShapeChanged, and yields a round
 * world shape whose two segment ends coincide.
 */
namespace Stage;

/// <summary>A ball; its radius grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    [Authored]
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    [Authored]
    public float Radius
    {
        get => _radius;
        set
        {
            // A negative radius is stored as 0.
            _radius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        // Absolute values make a mirrored scale count by its size: scale (1, -3, 2) with radius
        // 0.5 gives 1.5.
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var center = transform.TransformPoint(_center);
        return WorldShape.Round(center, center, _radius * largest);
    }
}
