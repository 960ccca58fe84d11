namespace Vardelin.Testing;

// What a player can reach on a client's screen, and the back key.
public sealed partial class TestClient
{
    /// <summary>Every control a click would press now, as "parent/name|text", in drawing order.</summary>
    public IReadOnlyList<string> Reachable => Agent.Reachable();

    /// <summary>Clicks the control at this place of <see cref="Reachable"/>; false when there is none now.</summary>
    public bool ClickReachable(int index) => Agent.ClickReachable(index);

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text) => Agent.TypeText(text);

    /// <summary>The current screen's type, as the window manager names it.</summary>
    public string Screen => Agent.CurrentScreen();

    /// <summary>The popups open now.</summary>
    public IReadOnlyList<string> Popups => Agent.OpenPopups();

    public bool AdvertShown => Agent.AdvertShown();

    /// <summary>The back key would ask whether to quit the game here.</summary>
    public bool BackAsksToQuit => Agent.BackAsksToQuit();

    /// <summary>An entry box or text field has the keyboard.</summary>
    public bool Typing => Agent.Typing();

    public bool IsVip => Agent.IsVip();

    /// <summary>The game has been asked to quit, and will once it is stepped.</summary>
    public bool QuitAsked => Agent.QuitAsked();

    /// <summary>Presses the back key once.</summary>
    public void Back() => Tap("Escape");
}
