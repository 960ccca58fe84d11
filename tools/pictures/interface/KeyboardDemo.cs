using Stage;
using Stage.Interface;

namespace Vardelin.Pictures;

/// <summary>
/// The demo's keyboard button and back key: opens the on-screen keyboard, and logs how it closed and every press
/// of the back key that reaches the game, where the window tests read them.
/// </summary>
sealed class KeyboardDemo : Behaviour
{
    OnScreenKeyboard? _open;

    public void Open()
    {
        _open = OnScreenKeyboard.Open("", "Say something");
        Log.Info("Demo keyboard opened");
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
            Log.Info("Demo back key");
        if (_open is null || _open.IsVisible)
            return;
        Log.Info(_open.Status == KeyboardStatus.Done ? $"Demo keyboard done: {_open.Text}" : $"Demo keyboard {_open.Status}");
        _open = null;
    }
}
