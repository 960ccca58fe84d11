namespace Stage;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> carries it along, sliding round obstacles and up and down
/// slopes no steeper than <see cref="SlopeLimit"/>, and tells where it touched. It is a collider too, so ray casts
/// and triggers see it. It stands upright whatever its object's rotation, and its object's scale does not apply.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;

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

    /// <summary>The full height, ends included; never less than the diameter.</summary>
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

    /// <summary>The capsule's middle, offset from the object's position.</summary>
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

    /// <summary>The steepest ground, in degrees, that it stands on and walks up.</summary>
    [Authored]
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest ledge, in metres, that it steps up onto.</summary>
    [Authored]
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>How close, in metres, ground must be below to count as stood on.</summary>
    [Authored]
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Moves shorter than this, in metres, are not made.</summary>
    [Authored]
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>Whether other controllers are kept out of this one; its own moves collide either way.</summary>
    [Authored]
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The speed of the last move: how far it went over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Half the distance between the centres of the two end balls.</summary>
    private float CoreHalf => MathF.Max(0f, _height * 0.5f - _radius);

    internal override WorldShape ComputeShape() => ShapeAt(Transform.Position);

    private WorldShape ShapeAt(Vector3 position)
    {
        var center = position + _center;
        var half = new Vector3(0f, CoreHalf, 0f);
        return WorldShape.Round(center + half, center - half, _radius);
    }
}
