namespace Stage;

public enum AnimatorUpdateMode
{
    /// <summary>By game time, slowed and stopped with the time scale.</summary>
    Normal,

    /// <summary>By real time, whatever the time scale.</summary>
    UnscaledTime,
}
