namespace Stage;

// Coming round behind a running target when nobody turns the view.
public sealed partial class FreeLookRig
{
    private Vector3 _lastFollowed;
    private bool _hasLastFollowed;
    private float _runningFor;
    private float _recenterSpeed;

    /// <summary>How the rig comes round behind its target on its own.</summary>
    [Authored]
    public Recentering Recentering { get; set; } = new();

    /// <summary>While true the rig does not come round on its own: the player is steering the view.</summary>
    public bool HoldRecentering { get; set; }

    /// <summary>
    /// The degrees the rig has turned on its own since this was last zeroed: a game that steers relative to the view
    /// can take them out, so that a held direction keeps its way over the ground while the view comes round.
    /// </summary>
    public float RecenteredBy { get; set; }

    private void Recenter(Transform follow, float dt)
    {
        var position = follow.Position;
        var moved = position - _lastFollowed;
        var had = _hasLastFollowed;
        (_lastFollowed, _hasLastFollowed) = (position, true);
        if (!Recentering.Enabled || dt <= 0f || !had)
            return;
        var speed = new Vector2(moved.X, moved.Z).Magnitude / dt;
        var forward = follow.Forward;
        var heading = MathF.Atan2(forward.X, forward.Z) * Maths.Rad2Deg;
        var steered = HoldRecentering || XAxis.InputAxisValue != 0f || YAxis.InputAxisValue != 0f;
        var flat = (forward.X * forward.X) + (forward.Z * forward.Z) > 1e-6f;
        if (steered || !flat || speed < Recentering.MinSpeed
            || MathF.Abs(Maths.DeltaAngle(XAxis.Value, heading)) > Recentering.MaxAngle)
        {
            _runningFor = 0f;
            _recenterSpeed = 0f;
            return;
        }
        _runningFor += dt;
        if (_runningFor < Recentering.Wait)
            return;
        var before = XAxis.Value;
        XAxis.Value = Maths.SmoothDampAngle(before, heading, ref _recenterSpeed,
            MathF.Max(Recentering.TurnTime, 0.01f), Recentering.MaxSpeed, dt);
        XAxis.Settle();
        RecenteredBy += Maths.DeltaAngle(before, XAxis.Value);
    }
}
