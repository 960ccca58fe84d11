namespace Tovik.Vardelin;

/// <summary>The axis a free-look drag settles on with its first clear movement.</summary>
public enum TouchDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
