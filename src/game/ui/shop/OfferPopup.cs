/*
 * Shows two VIP offers or the VIP time left, depending on whether the player is VIP now. OnInit
 * sets the view, subscribes to the account and then fills the offers from the first two VIPShop
 * rows. A click goes through Buy to Account.BuyVipStatus, which does not change the view here;
 * that happens when VipStatusChanged arrives and UpdateState checks the status again.
 */
using System.Globalization;
using Stage;
using Tovik.Core;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>Sells the VIP status for gems, and counts down the VIP time while it runs.</summary>
public sealed class OfferPopup : UiPopup
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(OfferPopup));

    private OfferPopupInformer _informer = null!;
    private PriceButton? _item1Button;
    private PriceButton? _item2Button;
    private ButtonBase? _closeButton;
    /// <summary>
    /// Both stay null when fewer than two rows are configured. The click handlers are attached only
    /// after they are set, which is what the ! in those handlers relies on.
    /// </summary>
    private ShopVIPItemDescription? _item1Data;
    private ShopVIPItemDescription? _item2Data;

    public override int Type => (int)PopupType.OfferPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<OfferPopupInformer>()!;
        _item1Button = new PriceButton();
        _item2Button = new PriceButton();
        _closeButton = ButtonWrap.Of(_informer.BtnClose, _ => Dispose());
        UpdateState();
        var account = GameContext.Instance.Account;
        // Subscribed before the row check, so that the countdown and the change of view still work
        // when the offers cannot be filled.
        account.VipStatusChanged += OnVipStatusChanged;
        account.VipController.TickTimeLeft += _informer.SetLeftTime;

        var rows = GameContext.Instance.UiManager.Settings!.VIPShop;
        // One row is not enough for a half-filled popup: with 0 or 1 rows neither offer is filled
        // and neither buy button is initialised, but the popup stays open and can be closed.
        if (rows.Count < 2)
        {
            LogUtil.DebugLogErrorPrefix(LogPrefix, "VipShop.Count < 2", null);
            return;
        }
        _item1Data = rows[0].Copy();
        _item2Data = rows[1].Copy();
        PairDataAndInformer(_item1Data, _informer.Item1);
        PairDataAndInformer(_item2Data, _informer.Item2);
        _item1Button.Init(_informer.Item1.BuyButton, _informer.Item1.Price, _item1Data.price, false);
        _item1Button.OnClick += OnItem1Click;
        _item2Button.Init(_informer.Item2.BuyButton, _informer.Item2.Price, _item2Data.price, false);
        _item2Button.OnClick += OnItem2Click;
    }

    public void UpdateState() => _informer.SetState(PlayerNetDataService.IsVIPNow());

    public void PairDataAndInformer(ShopVIPItemDescription itemData, ShopVIPItemInformer itemInformer)
    {
        itemInformer.Price.Text = itemData.price.ToString(CultureInfo.CurrentCulture);
        itemInformer.TimeSpan.Text = itemData.timeSpan.ToString(CultureInfo.CurrentCulture);
        itemInformer.TimeSpanType.Text = Localizator.GetFormattedString(itemData.timeSpanTypeLocKey);
        itemInformer.Icon.Sprite = itemData.icon;
    }

    protected override void OnDispose()
    {
        if (_item1Button is not null)
        {
            // Removing a handler that was never added does nothing, so this also fits the early
            // return in OnInit. Dispose is different and is called only on a button that Init has
            // set up.
            _item1Button.OnClick -= OnItem1Click;
            if (_item1Button.Initialized)
                _item1Button.Dispose();
        }
        if (_item2Button is not null)
        {
            _item2Button.OnClick -= OnItem2Click;
            if (_item2Button.Initialized)
                _item2Button.Dispose();
        }
        _closeButton?.Dispose();
        var account = GameContext.Instance.Account;
        account.VipStatusChanged -= OnVipStatusChanged;
        // A delegate made from the same method on the same informer equals the one added in
        // OnInit, so this removes it; _informer must not be replaced in between.
        account.VipController.TickTimeLeft -= _informer.SetLeftTime;
        base.OnDispose();
    }

    private void OnVipStatusChanged(Account account, ChangedEventArgument<bool> change) => UpdateState();

    private void OnItem1Click(ButtonBase sender) => Buy(_item1Data!);

    private void OnItem2Click(ButtonBase sender) => Buy(_item2Data!);

    private static void Buy(ShopVIPItemDescription row) =>
        GameContext.Instance.Account.BuyVipStatus(row.productId, row.price, null, null);
}
