namespace Stage;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>The surface's outward normal at the point.</summary>
    public Vector3 Normal;

    /// <summary>From the ray's origin to the point.</summary>
    public float Distance;

    public Collider Collider;

    public readonly Transform Transform => Collider.Transform;

    /// <summary>The body on the collider's object, if any.</summary>
    public readonly Body? Body => Collider.GetComponent<Body>();
}
