namespace Tovik.Vardelin;

/// <summary>The player's graphics quality.</summary>
public enum GraphicsQualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
