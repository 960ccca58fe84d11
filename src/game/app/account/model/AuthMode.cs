namespace Tovik.Vardelin;

/// <summary>How the player signs in.</summary>
public enum AuthMode
{
    None = 0,
    Guest = 1,
    Google = 2,
    Facebook = 3,
}
