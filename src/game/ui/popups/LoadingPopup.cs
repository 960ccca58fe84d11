using Stage;

namespace Tovik.Vardelin;

/// <summary>A modal waiting view without buttons; the back key leaves it, and its opener disposes it.</summary>
public sealed class LoadingPopup : UiPopup
{
    private MessagePopupInformer? _informer;

    public override int Type => (int)PopupType.LoadingPopup;

    /// <summary>The view's informer; the popup sets nothing on it.</summary>
    internal MessagePopupInformer? Informer => _informer;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<MessagePopupInformer>();
        IgnoreCloseEscape = true;
    }
}
