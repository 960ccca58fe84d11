namespace Vardelin.Testing;

// What a player can reach on a client's screen, and the back key.
public sealed partial class TestClient
{
    /// <summary>Every control a click would press now, as "parent/name|text", in drawing order.</summary>
    public IReadOnlyList<string> Reachable => (string[])Call("Reachable")!;

    /// <summary>Clicks the control at this place of <see cref="Reachable"/>; false when there is none now.</summary>
    public bool ClickReachable(int index) => (bool)Call("ClickReachable", index)!;

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text) => Call("TypeText", text);

    /// <summary>The current screen's type, as the window manager names it.</summary>
    public string Screen => (string)Call("CurrentScreen")!;

    /// <summary>The popups open now.</summary>
    public IReadOnlyList<string> Popups => (string[])Call("OpenPopups")!;

    public bool AdvertShown => (bool)Call("AdvertShown")!;

    /// <summary>The back key would ask whether to quit the game here.</summary>
    public bool BackAsksToQuit => (bool)Call("BackAsksToQuit")!;

    /// <summary>An entry box or text field has the keyboard.</summary>
    public bool Typing => (bool)Call("Typing")!;

    public bool IsVip => (bool)Call("IsVip")!;

    /// <summary>The game has been asked to quit, and will once it is stepped.</summary>
    public bool QuitAsked => (bool)Call("QuitAsked")!;

    /// <summary>Presses the back key once.</summary>
    public void Back() => Tap("Escape");
}
