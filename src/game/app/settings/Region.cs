namespace Tovik.Vardelin;

/// <summary>A server region as the player sees it named; the ids are the stored region choice's.</summary>
public enum Region
{
    EU = 0,
    USA = 1,
    ASIA = 2,
}
