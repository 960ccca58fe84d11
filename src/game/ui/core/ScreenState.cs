namespace Tovik.Vardelin;

/// <summary>Where a screen is shown: in the menus or inside a battle, where sub-screens show a header of their own.</summary>
public enum ScreenState
{
    Menu = 0,
    Game = 1,
}
