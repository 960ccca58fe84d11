namespace Stage;

/// <summary>A walkable point found near a position.</summary>
public struct NavHit
{
    public Vector3 Position;

    /// <summary>The ground's upward normal there.</summary>
    public Vector3 Normal;

    /// <summary>From the position asked about to the point.</summary>
    public float Distance;

    /// <summary>Whether a point was found.</summary>
    public bool Hit;
}
