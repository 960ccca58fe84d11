using Stage;

namespace Tovik.Vardelin;

/// <summary>An element the window manager shows and hides: it has a kind, a catalogue value and a visible flag.</summary>
public abstract class UiWindow : UiElement
{
    public bool IsVisible { get; internal set; }

    public bool IsFocused { get; internal set; }

    /// <summary>The window's catalogue value as an integer (its screen, popup or panel type).</summary>
    public abstract int Type { get; }

    public abstract UiCategory Category { get; }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        // Created not visible even when the view is active: the manager makes it visible right after.
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
    }

    public void UpdateVisibility(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        if (visible)
            OnShow();
        else
            OnHide();
    }

    public void UpdateFocus(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        if (focused)
            OnGetFocus();
        else
            OnLostFocus();
    }

    internal void RunShow() => OnShow();

    internal void RunHide() => OnHide();

    internal void RunLostFocus() => OnLostFocus();

    protected virtual void OnGetFocus()
    {
    }

    protected virtual void OnLostFocus()
    {
    }
}
