namespace Stage;

/// <summary>What a curve does before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the end key's value.</summary>
    Clamp,

    /// <summary>Starts again from the other end.</summary>
    Loop,

    /// <summary>Runs back and forth.</summary>
    PingPong,
}
