using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

public delegate void OnClosePopupDelegat(PopupType popupType);

/// <summary>A popup: closes itself on the back key unless told not to, and reports its disposal.</summary>
public abstract class UiPopup : UiWindow
{
    public event OnClosePopupDelegat? OnClosePopup;

    /// <summary>True keeps the back key from closing the popup.</summary>
    public bool IgnoreCloseEscape { get; protected set; }

    public override UiCategory Category => UiCategory.Popup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
    }

    public void OnBackButtonClick()
    {
        if (IgnoreCloseEscape)
            return;
        OnBackKey();
    }

    /// <summary>What the back key does to a popup that does not ignore it: it closes.</summary>
    protected virtual void OnBackKey() => Dispose();

    protected override void OnDispose()
    {
        base.OnDispose();
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        OnClosePopup?.Invoke((PopupType)Type);
    }
}
