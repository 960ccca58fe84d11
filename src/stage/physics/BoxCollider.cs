namespace Stage;

/// <summary>A box, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's middle in the object's own space.</summary>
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

    /// <summary>The box's size in the object's own space.</summary>
    [Authored]
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var transform = Transform;
        var half = Vector3.Scale(_size, transform.LossyScale) * 0.5f;
        return WorldShape.Box(transform.TransformPoint(_center), transform.Rotation, half);
    }
}
