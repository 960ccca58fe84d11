namespace Stage;

/// <summary>One live particle as the desktop draws it: world position, size in metres, colour and spin.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;

    /// <summary>The edge of its quad, or its mesh's scale, in metres.</summary>
    public float Size;

    /// <summary>Turn about the view axis (or the mesh's up axis) in degrees.</summary>
    public float Rotation;

    public float AngularVelocity;

    /// <summary>Seconds it has left; it dies at 0.</summary>
    public float Remaining;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public Color StartColor;
    public float StartSize;

    /// <summary>How far through its life it is, 0 at birth to 1 at death.</summary>
    public readonly float Age => Lifetime > 0f ? 1f - (Remaining / Lifetime) : 1f;
}
