namespace Stage;

/// <summary>
/// A virtual camera that orbits its <see cref="Follow"/> target on three rings (top, middle, bottom) and looks at
/// <see cref="LookAt"/>. The X axis turns it round the target in degrees (0 is behind, looking along +z), the Y axis
/// slides it between the rings (0 bottom, 0.5 middle, 1 top). The enabled rig of highest priority drives the
/// camera through its <see cref="CameraBrain"/>; it never goes below the ground.
/// </summary>
public sealed partial class FreeLookRig : Behaviour, ILiveMember
{
    private static int s_activations;

    [Authored]
    public Transform? Follow { get; set; }

    /// <summary>What the camera looks at: the follow target when not set. A target group is framed whole.</summary>
    [Authored]
    public Transform? LookAt { get; set; }

    /// <summary>The enabled rig with the highest priority is the live one.</summary>
    [Authored]
    public int Priority { get; set; }

    [Authored]
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Top, middle and bottom.</summary>
    [Authored]
    public Orbit[] Orbits { get; set; } = [new(4.5f, 1.75f), new(2.5f, 3f), new(0.4f, 1.3f)];

    [Authored]
    public RigAxis XAxis { get; set; } = new(0f, -180f, 180f, wrap: true, maxSpeed: 300f, "CameraX");

    [Authored]
    public RigAxis YAxis { get; set; } = new(0.5f, 0f, 1f, wrap: false, maxSpeed: 2f, "CameraY");

    /// <summary>
    /// Degrees the camera stands round from where the X axis puts it: a rig that the game aims (at an enemy, say)
    /// then looks past its target's shoulder instead of over its back.
    /// </summary>
    [Authored]
    public float HeadingOffset { get; set; }

    /// <summary>The least height kept above the ground, in metres.</summary>
    [Authored]
    public float GroundClearance { get; set; } = 0.3f;

    /// <summary>Backs off so a target group's members all stay in view.</summary>
    [Authored]
    public bool FrameTargetGroup { get; set; } = true;

    /// <summary>Where this rig puts the camera, worked out each frame whether it is live or not.</summary>
    public CameraState State { get; private set; }

    /// <summary>Whether the rig drives the camera now (or is blending in).</summary>
    public bool IsLive => CameraBrain.IsLiveAnywhere(this);

    /// <summary>The order in which rigs were last switched on, to break ties of priority.</summary>
    internal int Activation { get; private set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    public Orbit Top => Orbits[0];

    public Orbit Middle => Orbits[1];

    public Orbit Bottom => Orbits[2];

    protected override void OnEnabled()
    {
        Activation = ++s_activations;
        ResetDamping();
        _hasLastFollowed = false;
        CameraRigs.Add(this);
    }

    protected override void OnDisabled() => CameraRigs.Remove(this);
}
