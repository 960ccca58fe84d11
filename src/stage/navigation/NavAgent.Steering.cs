namespace Stage;

// One fixed step of walking: head for the current corner, speed up or brake, and keep to walkable cells.
public sealed partial class NavAgent
{
    private const float CornerReach = 0.05f;

    internal void Steer(NavGrid grid, float dt)
    {
        var desired = Vector3.Zero;
        if (HasPath && !IsStopped)
        {
            var last = _path.CornerCount - 1;
            var reach = MathF.Max(CornerReach, Speed * dt);
            while (_corner < last && Flat(_path.GetCorner(_corner) - _position).Magnitude <= reach)
                _corner++;
            var toCorner = Flat(_path.GetCorner(_corner) - _position);
            var distance = toCorner.Magnitude;
            var remaining = _corner == last ? distance : RemainingDistance;
            var left = remaining - StoppingDistance;
            if (left > 1e-3f && distance > 1e-5f)
            {
                var speed = Speed;
                if (AutoBraking && _corner == last)
                    speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0f) * left));
                // Never past the last corner in one step.
                if (_corner == last)
                    speed = MathF.Min(speed, left / dt);
                desired = toCorner / distance * speed;
            }
        }
        DesiredVelocity = desired;
        var velocity = Vector3.MoveTowards(Flat(Velocity), desired, MathF.Max(Acceleration, 0f) * dt);
        Velocity = velocity;
        if (velocity.SqrMagnitude > 0f)
            _position = Slide(grid, _position, velocity * dt);
    }

    /// <summary>Moves the position by the offset as far as walkable cells allow, sliding along their edges.</summary>
    internal static Vector3 Slide(NavGrid grid, Vector3 from, Vector3 offset)
    {
        var to = from + offset;
        if (!grid.IsWalkable(to))
        {
            // Along the edge: the larger part of the offset first, then the other.
            var alongX = new Vector3(to.X, from.Y, from.Z);
            var alongZ = new Vector3(from.X, from.Y, to.Z);
            var (first, second) = MathF.Abs(offset.X) >= MathF.Abs(offset.Z) ? (alongX, alongZ) : (alongZ, alongX);
            if (grid.IsWalkable(first))
                to = first;
            else if (grid.IsWalkable(second))
                to = second;
            else
                return from;
        }
        to.Y = grid.HeightAt(to);
        return to;
    }

    /// <summary>Brings the transform after the agent, as far as it is asked to.</summary>
    internal void Apply(float dt)
    {
        var transform = Transform;
        if (UpdatePosition && !transform.Position.Equals(_position))
            transform.Position = _position;
        if (!UpdateRotation)
            return;
        var heading = Flat(Velocity);
        if (heading.SqrMagnitude < 1e-4f)
            return;
        var target = Quaternion.LookRotation(heading);
        transform.Rotation = Quaternion.RotateTowards(transform.Rotation, target, AngularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 vector) => new(vector.X, 0f, vector.Z);
}
