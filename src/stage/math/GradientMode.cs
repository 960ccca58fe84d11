namespace Stage;

/// <summary>How a gradient goes from one key to the next.</summary>
public enum GradientMode
{
    /// <summary>Blends linearly between neighbouring keys.</summary>
    Blend,

    /// <summary>Holds each key's value until the next key.</summary>
    Fixed,
}
