namespace Stage.Interface;

/// <summary>
/// Clips what its object's children draw, and where they can be hit, to its rectangle (the rectangle's screen
/// bounds when it is turned).
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic is drawn; off, it only clips.</summary>
    [Authored]
    public bool ShowGraphic { get; set; } = true;
}
