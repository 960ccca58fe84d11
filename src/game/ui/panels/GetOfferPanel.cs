/*
 * Slides an offer button into view and switches it on or off by the player's VIP status. OnInit
 * wraps the button, starts the slide and sets the first visibility; after that the account's
 * VipStatusChanged event drives ChangeButtonVisibility. A click opens the offer popup. OnDispose
 * removes the click and account handlers first and then slides the button out.
 */
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>A button that slides in from the side and opens the VIP offer while the player is not VIP.</summary>
public sealed class GetOfferPanel : UiPanel
{
    private GetOfferInformer _informer = null!;
    private ButtonBase? _offerBtn;

    public override int Type => (int)PanelType.GetOffer;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<GetOfferInformer>()!;
        _offerBtn = ButtonWrap.Of(_informer.Btn, OnOfferClick);
        RectTransform!.TweenAnchoredX(_informer.ShowPosition, _informer.Duration);
        // The event reports changes alone, so the status at opening is read here.
        ChangeButtonVisibility(!PlayerNetDataService.IsVIPNow());
        GameContext.Instance.Account.VipStatusChanged += OnVipStatusChanged;
    }

    public void ChangeButtonVisibility(bool visible) => _informer.Btn.SceneObject.SetActive(visible);

    /// <summary>The view object goes only once the button has slid out.</summary>
    protected override void OnDispose()
    {
        if (_offerBtn is not null)
        {
            _offerBtn.OnClick -= OnOfferClick;
            _offerBtn.Dispose();
            _offerBtn = null;
        }
        GameContext.Instance.Account.VipStatusChanged -= OnVipStatusChanged;
        var transform = RectTransform;
        // With no live transform there is nothing to slide, so the base cleanup runs at once.
        if (transform is null || !EngineObject.IsAlive(transform.SceneObject))
        {
            base.OnDispose();
            return;
        }
        // The base cleanup waits for the slide to end, so it runs after this method has returned.
        transform.TweenAnchoredX(_informer.HidePosition, _informer.Duration).OnComplete(() => base.OnDispose());
    }

    private void OnVipStatusChanged(Account account, ChangedEventArgument<bool> change) =>
        ChangeButtonVisibility(!change.NewValue);

    private void OnOfferClick(ButtonBase sender) => GameContext.Instance.UiManager.ShowPopup(PopupType.OfferPopup, null);
}
