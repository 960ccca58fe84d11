namespace Stage;

/// <summary>How the desktop draws each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,

    /// <summary>A square lying flat on the ground plane, for rings and splashes.</summary>
    Horizontal,

    /// <summary>The system's mesh, scaled by the particle's size and turned by its rotation.</summary>
    Mesh,
}
