namespace Stage;

// Moving. A move is cut into steps shorter than half the radius, so nothing thin is passed through; after each step
// the capsule is pushed out of whatever it sinks into: up out of ground it can stand on, sideways out of walls
// and slopes too steep to climb, down from ceilings.
public sealed partial class CharacterController
{
    private const int MaxSubsteps = 64;
    private const int MaxPushes = 4;
    private const float MinSubstep = 0.05f;

    private static readonly List<Collider> Candidates = [];

    /// <summary>
    /// Moves by the motion as far as the world allows and returns where it touched. A controller that was on the
    /// ground and moves level or downwards keeps to the ground over bumps and down slopes. A switched-off
    /// controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
            return CollisionFlags.None;
        PhysicsWorld.Sync();
        var start = Transform.Position;
        var position = start;
        var wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;
        var length = motion.Magnitude;
        if (length >= MinMoveDistance && !float.IsNaN(length))
        {
            var steps = Math.Clamp((int)MathF.Ceiling(length / Substep), 1, MaxSubsteps);
            var delta = motion / steps;
            for (var i = 0; i < steps; i++)
            {
                position += delta;
                flags |= Resolve(ref position, delta, wasGrounded || (flags & CollisionFlags.Below) != 0);
            }
        }
        if (wasGrounded && (flags & CollisionFlags.Below) == 0 && motion.Y <= 0f)
        {
            var horizontal = MathF.Sqrt(motion.X * motion.X + motion.Z * motion.Z);
            var slope = MathF.Tan(Maths.Clamp(SlopeLimit, 0f, 80f) * Maths.Deg2Rad);
            flags |= Snap(ref position, StepOffset + SkinWidth + horizontal * slope);
        }
        if (!position.Equals(start))
            Transform.Position = position;
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private float Substep => MathF.Max(MinSubstep, Radius * 0.5f);

    private float CosSlopeLimit => MathF.Cos(Maths.Clamp(SlopeLimit, 0f, 90f) * Maths.Deg2Rad) - 1e-4f;

    // Pushes the capsule out of everything it sinks into at the position, a few times over for corners.
    private CollisionFlags Resolve(ref Vector3 position, Vector3 delta, bool mayStep)
    {
        var flags = CollisionFlags.None;
        for (var push = 0; push < MaxPushes; push++)
        {
            var shape = ShapeAt(position);
            var bounds = shape.Bounds;
            bounds.Expand(0.02f);
            PhysicsWorld.Grid.Query(bounds, Candidates);
            var pushed = false;
            for (var i = 0; i < Candidates.Count; i++)
            {
                var other = Candidates[i];
                if (!Blocks(other) || !other.WorldBounds.Intersects(bounds))
                    continue;
                shape = ShapeAt(position);
                if (other.Shape.Kind == ShapeKind.HeightField)
                    pushed |= OutOfGround(other, shape, ref position, delta, ref flags);
                else
                    pushed |= OutOfShape(other, shape, ref position, mayStep, ref flags);
            }
            Candidates.Clear();
            if (!pushed)
                break;
        }
        return flags;
    }

    private bool OutOfGround(Collider ground, in WorldShape shape, ref Vector3 position, Vector3 delta,
        ref CollisionFlags flags)
    {
        var lowest = shape.B - new Vector3(0f, shape.Radius, 0f);
        var depth = ground.HeightFieldDepth(lowest, out var normal);
        if (depth <= 0f)
            return false;
        position.Y += depth;
        if (normal.Y >= CosSlopeLimit)
        {
            flags |= CollisionFlags.Below;
            return true;
        }
        // Too steep to stand on: give back the part of the step that went uphill.
        var uphill = new Vector3(-normal.X, 0f, -normal.Z).Normalized;
        var climb = Vector3.Dot(new Vector3(delta.X, 0f, delta.Z), uphill);
        if (climb > 0f)
            position -= uphill * climb;
        flags |= CollisionFlags.Sides;
        return true;
    }

    private bool OutOfShape(Collider other, in WorldShape shape, ref Vector3 position, bool mayStep,
        ref CollisionFlags flags)
    {
        if (!ShapeContact.Round(shape.A, shape.B, shape.Radius, other.Shape, out var normal, out var depth)
            || depth <= 1e-5f)
            return false;
        if (normal.Y >= CosSlopeLimit)
        {
            // Ground to stand on is left upwards, so standing on a gentle slope does not slide.
            position.Y += depth / MathF.Max(normal.Y, 0.1f);
            flags |= CollisionFlags.Below;
            return true;
        }
        if (normal.Y <= -0.5f)
        {
            position += normal * depth;
            flags |= CollisionFlags.Above;
            return true;
        }
        if (mayStep && StepOffset > 0f && TryStep(other, normal, ref position))
        {
            flags |= CollisionFlags.Below;
            return true;
        }
        // A wall or a steep face is left sideways, so that pushing against it never lifts the capsule.
        var across = new Vector3(normal.X, 0f, normal.Z);
        var spread = across.Magnitude;
        position += spread > 1e-4f ? across / spread * (depth / spread) : normal * depth;
        flags |= CollisionFlags.Sides;
        return true;
    }

    // A ledge no higher than the step offset is climbed: the capsule rises, leans onto it, then settles on its top.
    private bool TryStep(Collider ledge, Vector3 normal, ref Vector3 position)
    {
        var onto = new Vector3(-normal.X, 0f, -normal.Z).Normalized * MathF.Max(Radius * 0.5f, MinSubstep);
        var raised = position + onto + new Vector3(0f, StepOffset, 0f);
        var shape = ShapeAt(raised);
        if (ShapeContact.Round(shape.A, shape.B, shape.Radius, ledge.Shape, out _, out var depth) && depth > 1e-5f)
            return false;
        var settled = raised;
        var flags = SettleOnto(ledge, ref settled, StepOffset);
        if ((flags & CollisionFlags.Below) == 0)
            return false;
        position = settled;
        return true;
    }

    // Lowers the capsule onto one collider, by at most the drop; Below when it comes to rest on it.
    private CollisionFlags SettleOnto(Collider ledge, ref Vector3 position, float drop)
    {
        var steps = Math.Clamp((int)MathF.Ceiling(drop / Substep), 1, MaxSubsteps);
        var down = drop / steps;
        var probe = position;
        for (var i = 0; i < steps; i++)
        {
            probe.Y -= down;
            var shape = ShapeAt(probe);
            if (!ShapeContact.Round(shape.A, shape.B, shape.Radius, ledge.Shape, out var normal, out var depth)
                || depth <= 1e-5f)
                continue;
            if (normal.Y < CosSlopeLimit)
                return CollisionFlags.None;
            probe.Y += depth / MathF.Max(normal.Y, 0.1f);
            position = probe;
            return CollisionFlags.Below;
        }
        return CollisionFlags.None;
    }

    // Keeps a controller that was on the ground on it, by looking for ground within the drop below.
    private CollisionFlags Snap(ref Vector3 position, float drop)
    {
        var steps = Math.Clamp((int)MathF.Ceiling(drop / Substep), 1, MaxSubsteps);
        var down = new Vector3(0f, -drop / steps, 0f);
        var probe = position;
        for (var i = 0; i < steps; i++)
        {
            probe += down;
            var flags = Resolve(ref probe, down, mayStep: false);
            if ((flags & CollisionFlags.Below) != 0)
            {
                position = probe;
                return flags;
            }
        }
        return CollisionFlags.None;
    }

    private bool Blocks(Collider other)
    {
        if (other == this || other.IsTrigger || other.SceneObject == SceneObject
            || other.Transform.IsChildOf(Transform))
            return false;
        if (other is CharacterController controller && (!controller.DetectCollisions || !DetectCollisions))
            return false;
        // Loose debris is decoration: it never trips a walker.
        return other.GetComponent<Body>() is not { IsKinematic: false, IsActiveAndEnabled: true };
    }
}
