namespace Stage;

// The orbit maths: from the axes and the target to where the camera stands and where it looks.
public sealed partial class FreeLookRig
{
    private Vector3 _tracked;
    private bool _hasTracked;

    /// <summary>Forgets the damping, so the next frame places the camera straight at its target.</summary>
    public void ResetDamping() => (_hasTracked, _hasPull) = (false, false);

    /// <summary>The height and radius of the ring at a Y value, blended between the three rings.</summary>
    public (float Height, float Radius) OrbitAt(float y)
    {
        var (low, high, t) = Span(y);
        return (Maths.Lerp(low.Height, high.Height, t), Maths.Lerp(low.Radius, high.Radius, t));
    }

    /// <summary>The camera's offset from the followed point for the axes as they stand.</summary>
    public Vector3 OrbitOffset()
    {
        var (height, radius) = OrbitAt(YAxis.Value);
        return Quaternion.Euler(0f, XAxis.Value + HeadingOffset, 0f) * new Vector3(0f, height, -radius);
    }

    internal void UpdateRig(float dt)
    {
        XAxis.Update(dt);
        YAxis.Update(dt);
        if (Follow is not { } follow || follow.IsDestroyed)
        {
            State = new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
            return;
        }
        Recenter(follow, dt);
        var heading = Quaternion.Euler(0f, XAxis.Value, 0f);
        Track(follow.Position, heading, dt);
        var offset = OrbitOffset();
        var look = LookAt is { IsDestroyed: false } lookAt ? lookAt.Position : _tracked;
        if (FrameTargetGroup && LookAt?.SceneObject.GetComponent<TargetGroup>() is { IsEmpty: false } group)
            offset = BackOff(offset, group.Radius);
        var position = ClearOfGround(look, _tracked + offset, dt);
        var direction = look - position;
        var rotation = direction.SqrMagnitude > 1e-8f ? Quaternion.LookRotation(direction) : heading;
        State = new CameraState(position, rotation, FieldOfView);
        Transform.SetPositionAndRotation(position, rotation);
    }

    // The followed point trails the target by the ring's damping, taken along the rig's heading.
    private void Track(Vector3 target, Quaternion heading, float dt)
    {
        if (!_hasTracked)
        {
            _tracked = target;
            _hasTracked = true;
            return;
        }
        var (low, high, t) = Span(YAxis.Value);
        var gap = Quaternion.Inverse(heading) * (target - _tracked);
        gap = new Vector3(
            gap.X * Damping.Fraction(Maths.Lerp(low.XDamping, high.XDamping, t), dt),
            gap.Y * Damping.Fraction(Maths.Lerp(low.YDamping, high.YDamping, t), dt),
            gap.Z * Damping.Fraction(Maths.Lerp(low.ZDamping, high.ZDamping, t), dt));
        _tracked += heading * gap;
    }

    // A group of this radius fits the view from a distance of radius / sin(half the view).
    private Vector3 BackOff(Vector3 offset, float radius)
    {
        var needed = radius / MathF.Sin(Math.Clamp(FieldOfView, 1f, 179f) * 0.5f * Maths.Deg2Rad);
        var distance = offset.Magnitude;
        return distance > 1e-4f && distance < needed ? offset * (needed / distance) : offset;
    }

    private (Orbit Low, Orbit High, float T) Span(float y)
    {
        y = Maths.Clamp01(y);
        return y < 0.5f ? (Bottom, Middle, y * 2f) : (Middle, Top, (y - 0.5f) * 2f);
    }
}
