namespace Stage;

/// <summary>
/// How a free-look rig comes round behind its target on its own: once the target has run for
/// <see cref="Wait"/> seconds with nobody turning the view, the rig eases round to the target's heading.
/// </summary>
public sealed class Recentering
{
    [Authored]
    public bool Enabled { get; set; }

    /// <summary>Seconds of running without look input before the rig starts to turn.</summary>
    [Authored]
    public float Wait { get; set; } = 0.6f;

    /// <summary>The smoothing time of the turn, in seconds: about the time it takes to close most of the gap.</summary>
    [Authored]
    public float TurnTime { get; set; } = 0.8f;

    /// <summary>The fastest the rig turns on its own, in degrees a second.</summary>
    [Authored]
    public float MaxSpeed { get; set; } = 180f;

    /// <summary>The least ground speed of the target, in metres a second, that counts as running.</summary>
    [Authored]
    public float MinSpeed { get; set; } = 1f;

    /// <summary>
    /// The widest angle between the view and the target's heading that the rig turns through: a target that runs
    /// towards the camera is left to run, since turning round it would turn the way it runs as well.
    /// </summary>
    [Authored]
    public float MaxAngle { get; set; } = 120f;
}
