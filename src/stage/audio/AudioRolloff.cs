namespace Stage;

/// <summary>How a spatial sound fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Falls as minimum distance over distance, as sound does in the open; silent past the maximum.</summary>
    Logarithmic,

    /// <summary>Falls in a straight line from full at the minimum distance to nothing at the maximum.</summary>
    Linear,
}
