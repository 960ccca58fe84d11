namespace Stage;

/// <summary>
/// One of a free-look rig's three rings round its target: its height above the target and its radius, and how
/// lazily the camera follows the target there along its own right, up and forward axes (seconds; 0 is rigid).
/// </summary>
public sealed class Orbit
{
    public Orbit()
    {
    }

    public Orbit(float height, float radius) => (Height, Radius) = (height, radius);

    [Authored]
    public float Height { get; set; }

    [Authored]
    public float Radius { get; set; } = 3f;

    [Authored]
    public float XDamping { get; set; } = 1f;

    [Authored]
    public float YDamping { get; set; } = 1f;

    [Authored]
    public float ZDamping { get; set; } = 1f;
}
