namespace Stage;

/// <summary>
/// Particles simulated on the processor by the clock: born by a rate and in bursts from a shape, they fly with
/// speed and gravity, change size and colour over their lives and die when their lifetime is spent, window or not.
/// The desktop draws <see cref="Particles"/>, which hold world positions whatever the simulation space.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, ILiveMember
{
    private int _maxParticles = 1000;

    /// <summary>Seconds of one cycle of emission.</summary>
    [Authored]
    public float Duration { get; set; } = 5f;

    /// <summary>Starts the next cycle when one ends, emitting until stopped.</summary>
    [Authored]
    public bool Looping { get; set; } = true;

    /// <summary>Seconds after play before the first particle.</summary>
    [Authored]
    public float StartDelay { get; set; }

    /// <summary>Starts playing each time the system is switched on.</summary>
    [Authored]
    public bool PlayOnEnabled { get; set; } = true;

    [Authored]
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Metres per second along the shape's direction at birth.</summary>
    [Authored]
    public ParticleRange StartSpeed { get; set; } = 5f;

    [Authored]
    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    [Authored]
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    [Authored]
    public ParticleRange AngularVelocity { get; set; } = 0f;

    /// <summary>Each particle's colour is drawn between this and <see cref="StartColorMax"/>.</summary>
    [Authored]
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The other end of the start colour; the same as <see cref="StartColor"/> unless set.</summary>
    [Authored]
    public Color? StartColorMax { get; set; }

    /// <summary>How much of the world's gravity pulls the particles: 1 falls like a stone, 0 floats.</summary>
    [Authored]
    public float GravityModifier { get; set; }

    /// <summary>The part of its speed a particle loses each second, 0 to 1.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>The most particles alive at once; births beyond it are skipped.</summary>
    [Authored]
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Whether the rate and the bursts emit; switching it off lets live particles die out.</summary>
    [Authored]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles born per second while emitting.</summary>
    [Authored]
    public float RateOverTime { get; set; } = 10f;

    [Authored]
    public ParticleBurst[] Bursts { get; set; } = [];

    [Authored]
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    [Authored]
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>The half-angle of the cone, in degrees from straight up.</summary>
    [Authored]
    public float ShapeAngle { get; set; } = 25f;

    [Authored]
    public Vector3 ShapeBox { get; set; } = Vector3.One;

    /// <summary>A factor on the start size over the particle's life (0 to 1), or none.</summary>
    [Authored]
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>A tint over the particle's life (0 to 1) multiplied into its start colour, or none.</summary>
    [Authored]
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Seeds the particles' randomness so a system plays the same each time; 0 draws a fresh seed.</summary>
    [Authored]
    public int Seed { get; set; }

    [Authored]
    public ParticleRenderMode RenderMode { get; set; }

    [Authored]
    public Material? Material { get; set; }

    /// <summary>The mesh of each particle in <see cref="ParticleRenderMode.Mesh"/>.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>Every enabled system, in no set order, for the desktop to draw.</summary>
    public static ReadOnlySpan<ParticleSystem> All => ParticleSystems.Live.Span;

    protected override void OnEnabled()
    {
        ParticleSystems.Add(this);
        if (PlayOnEnabled)
            Play(withChildren: false);
    }

    protected override void OnDisabled()
    {
        Stop(withChildren: false, ParticleStopBehavior.StopEmittingAndClear);
        ParticleSystems.Remove(this);
    }
}
