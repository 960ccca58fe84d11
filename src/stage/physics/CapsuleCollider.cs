namespace Stage;

/// <summary>A capsule along one of its object's axes: a cylinder with a half ball at each end.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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
            _radius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>The full length, ends included; never less than the diameter.</summary>
    [Authored]
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>The axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    [Authored]
    public int Direction
    {
        get => _direction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var along = MathF.Abs(scale[_direction]);
        var across = _direction switch
        {
            0 => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
            1 => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
        };
        var radius = _radius * across;
        var half = MathF.Max(0f, _height * along * 0.5f - radius);
        var axis = Vector3.Zero;
        axis[_direction] = 1f;
        var center = transform.TransformPoint(_center);
        var offset = transform.Rotation * axis * half;
        return WorldShape.Round(center + offset, center - offset, radius);
    }
}
