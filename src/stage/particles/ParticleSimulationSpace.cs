namespace Stage;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object once born.</summary>
    Local,

    /// <summary>Particles stay where they were born in the world, whatever the object does.</summary>
    World,
}
