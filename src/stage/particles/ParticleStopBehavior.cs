namespace Stage;

public enum ParticleStopBehavior
{
    /// <summary>No new particles; those alive live out their lives.</summary>
    StopEmitting,
    StopEmittingAndClear,
}
