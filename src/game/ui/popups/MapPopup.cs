/*
 * Connects the map view's close button to the popup's own Dispose. OnInit sets that callback on
 * the widget itself, with no ButtonBase wrapper, so OnDispose removes the widget's click callbacks
 * instead of releasing a wrapper.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>The battle map, larger than the HUD's, with a close button.</summary>
public sealed class MapPopup : UiPopup
{
    private MapPopupInformer? _informer;

    public override int Type => (int)PopupType.MapPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<MapPopupInformer>();
        UiExtensions.SetOnClick(_informer?.BtnClose, Dispose);
    }

    protected override void OnDispose()
    {
        UiExtensions.RemoveOnClickCallbacks(_informer?.BtnClose);
        base.OnDispose();
    }
}
