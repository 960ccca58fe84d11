using System;
using System.Collections;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Opens the on-screen keyboard and reports the entered text once, when it is closed with Done.</summary>
public sealed class KeyboardController
{
    private OnScreenKeyboard? keyboard;
    private UiManager? _manager;

    public KeyboardController(UiManager manager) => _manager = manager;

    /// <summary>The text callback of the keyboard opened last.</summary>
    public Action<string>? OnDoneKeyboard { get; private set; }

    public void ShowKeyboard(string openText, Action<string>? onComplete)
    {
        OnDoneKeyboard = onComplete;
        var opened = OnScreenKeyboard.Open(openText);
        keyboard = opened;
        _manager?.RootInformer?.StartRoutine(Poll(opened));
    }

    // Each routine watches its own keyboard; one that was replaced or cancelled ends without calling anything.
    private IEnumerator Poll(OnScreenKeyboard opened)
    {
        while (true)
        {
            if (!opened.IsVisible)
            {
                if (keyboard == opened && opened.Status == KeyboardStatus.Done)
                {
                    var text = opened.Text;
                    keyboard = null;
                    OnDoneKeyboard?.Invoke(text);
                }
                yield break;
            }
            yield return null;
        }
    }

    public void Destroy()
    {
        keyboard = null;
        OnDoneKeyboard = null;
        _manager = null;
    }
}
