namespace Stage;

/// <summary>Where particles are born and which way they first fly, in the system's own axes.</summary>
public enum ParticleShape
{
    /// <summary>At the system's position, flying up (+y).</summary>
    Point,

    /// <summary>Inside a sphere of the shape's radius, flying outward.</summary>
    Sphere,

    /// <summary>Inside the upper half of a sphere, flying outward and up.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape's radius on the ground plane, flying up and out within the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box of the shape's size, flying up.</summary>
    Box,

    /// <summary>On a ring of the shape's radius on the ground plane, flying outward along it.</summary>
    Circle,
}
