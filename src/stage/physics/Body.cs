namespace Stage;

/// <summary>
/// A loose thing that flies, falls and tumbles: debris and the like. It bounces off the ground and out of
/// colliders, taken as a ball the size of its own collider, and comes to rest. A kinematic body stands still
/// unless moved by writing its position.
/// </summary>
public sealed class Body : Behaviour
{
    private const float Bounciness = 0.3f;
    private const float GroundFriction = 4f;
    private const float RestSpeed = 0.05f;
    private const float DefaultRadius = 0.1f;

    private static readonly List<Collider> Candidates = [];

    [Authored]
    public bool IsKinematic { get; set; }

    [Authored]
    public bool UseGravity { get; set; } = true;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    protected override void OnEnabled() => PhysicsWorld.AddBody(this);

    protected override void OnDisabled() => PhysicsWorld.RemoveBody(this);

    internal void Step(float dt)
    {
        if (IsKinematic || dt <= 0f)
            return;
        var velocity = Velocity;
        if (UseGravity)
            velocity += Physics.Gravity * dt;
        var transform = Transform;
        var position = transform.Position + velocity * dt;
        var spin = AngularVelocity;
        var radius = Radius(out var own);
        var touched = false;

        PhysicsWorld.Grid.Query(new Bounds(position, Vector3.One * (radius * 2f + 0.1f)), Candidates);
        for (var i = 0; i < Candidates.Count; i++)
        {
            var other = Candidates[i];
            if (other.IsTrigger || other == own || other.SceneObject == SceneObject || IsLoose(other))
                continue;
            Vector3 normal;
            float depth;
            if (other.Shape.Kind == ShapeKind.HeightField)
            {
                depth = other.HeightFieldDepth(position - new Vector3(0f, radius, 0f), out normal);
                if (depth <= 0f)
                    continue;
                depth *= normal.Y;
            }
            else if (!ShapeContact.Round(position, position, radius, other.Shape, out normal, out depth))
                continue;
            position += normal * depth;
            var into = Vector3.Dot(velocity, normal);
            // A hard knock bounces; settling onto something does not, or a resting body would jitter.
            if (into < 0f)
                velocity -= normal * ((1f + (into < -1f ? Bounciness : 0f)) * into);
            touched = true;
        }
        Candidates.Clear();

        if (touched)
        {
            // Rubbing along what it lies on slows it, and a slow body comes to rest.
            var keep = MathF.Max(0f, 1f - GroundFriction * dt);
            velocity = new Vector3(velocity.X * keep, velocity.Y, velocity.Z * keep);
            spin *= keep;
            if (velocity.SqrMagnitude < RestSpeed * RestSpeed)
                velocity = Vector3.Zero;
        }
        var turn = spin.Magnitude * dt;
        if (turn > 1e-7f)
            transform.Rotation = Quaternion.AngleAxis(turn * Maths.Rad2Deg, spin.Normalized) * transform.Rotation;
        transform.Position = position;
        Velocity = velocity;
        AngularVelocity = spin;
    }

    // The ball that stands for the body: the average half size of its first solid collider.
    private float Radius(out Collider? own)
    {
        own = null;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Registered: true, IsTrigger: false } collider)
                continue;
            own = collider;
            var shape = collider.Shape;
            return shape.Kind switch
            {
                ShapeKind.Round => shape.Radius,
                ShapeKind.Box => (shape.HalfExtents.X + shape.HalfExtents.Y + shape.HalfExtents.Z) / 3f,
                _ => DefaultRadius,
            };
        }
        return DefaultRadius;
    }

    // Other loose bodies do not push each other about; only the world stops them.
    private static bool IsLoose(Collider collider) =>
        collider.GetComponent<Body>() is { IsKinematic: false, IsActiveAndEnabled: true };
}
