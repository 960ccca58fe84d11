using System;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Small null-tolerant helpers for labels, buttons and window visibility.</summary>
public static class UiExtensions
{
    /// <summary>Shows the text on the label; an empty text leaves the label as it was.</summary>
    public static void SetText(Label? label, string? text)
    {
        if (label is null || string.IsNullOrEmpty(text))
            return;
        label.Enabled = true;
        label.Text = text;
    }

    /// <summary>Adds a click listener, keeping those already there.</summary>
    public static void SetOnClick(Button? button, Action? callback)
    {
        if (button is null || callback is null)
            return;
        button.OnClick.AddListener(callback);
    }

    public static void RemoveOnClickCallbacks(Button? button) => button?.OnClick.RemoveAllListeners();

    /// <summary>Changes the window's visibility; false when there is no window or nothing changed.</summary>
    public static bool SetVisible(UiWindow? window, bool visible)
    {
        if (window is null || window.IsVisible == visible)
            return false;
        window.UpdateVisibility(visible);
        return true;
    }

    /// <summary>Takes focus and visibility from the window without disposing it.</summary>
    public static void Destroy(UiWindow? window)
    {
        if (window is null)
            return;
        if (window.IsFocused)
        {
            window.IsFocused = false;
            window.RunLostFocus();
        }
        if (window.IsVisible)
        {
            window.IsVisible = false;
            window.RunHide();
        }
    }
}
