namespace Tovik.Vardelin;

/// <summary>The persistent header's two views: the menus' and the battle's.</summary>
public enum PersistentState
{
    MainMenu = 0,
    Game = 1,
}
