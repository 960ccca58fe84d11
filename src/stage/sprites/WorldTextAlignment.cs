namespace Stage;

/// <summary>Where the lines of a world text stand against the object's position.</summary>
public enum WorldTextAlignment
{
    Left,
    Center,
    Right,
}
