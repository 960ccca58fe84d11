namespace Vardelin.Testing;

// What a player can reach on screen: the controls a click would press, the windows open, and the back key.
public partial interface IClientAgent
{
    /// <summary>
    /// Every control a click at its middle would press now, in drawing order, as "parent/name|text" with the first text
    /// shown on it.
    /// </summary>
    string[] Reachable();

    /// <summary>Clicks the control at this place of <see cref="Reachable"/>; false when there is none now.</summary>
    bool ClickReachable(int index);

    /// <summary>Types into whatever has the keyboard.</summary>
    void TypeText(string text);

    /// <summary>The current screen's type, or "".</summary>
    string CurrentScreen();

    /// <summary>The popups that stand open now, front last.</summary>
    string[] OpenPopups();

    /// <summary>The advert card is on screen.</summary>
    bool AdvertShown();

    /// <summary>The back key would ask whether to quit: the main menu with nothing open over it, and no text typed.</summary>
    bool BackAsksToQuit();

    bool Typing();

    /// <summary>The signed-in player holds VIP now.</summary>
    bool IsVip();

    /// <summary>The game has been asked to quit, as the main menu's back key does.</summary>
    bool QuitAsked();
}
