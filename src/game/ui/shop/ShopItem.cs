/*
 * Fills one shop row from its description and handles the buy click. An ordinary row gets its
 * title, reward, price and icons in OnInit and is bought through Account.BuyItem. The VIP row
 * keeps the texts and pictures of its authored view, and its click opens the offer popup instead.
 */
using System.Globalization;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>One row of the shop popup with its buy button.</summary>
public sealed class ShopItem : UiElement
{
    private readonly ShopItemDescription _data;
    private ShopItemInformer? _informer;
    private PriceButton? _buyButton;

    /// <summary>
    /// Keeps its own copy, so a later change to the configured row cannot make the price shown
    /// differ from the one bought at.
    /// </summary>
    public ShopItem(ShopItemDescription data) => _data = data.Copy();

    public ShopItemDescription Data => _data;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<ShopItemInformer>()!;
        if (!_data.IsVip)
        {
            _informer.Title.Key = _data.TitleId;
            _informer.Reward.CountText.Text = _data.itemsCount.ToString(CultureInfo.CurrentCulture);
            _informer.Reward.Icon.Sprite = _data.smallIcon;
            _informer.PriceGems.Container.SetActive(true);
            _informer.PriceGems.CountText.Text = _data.price.ToString(CultureInfo.CurrentCulture);
            // Without a price icon the authored one stays.
            if (_data.priceIcon is not null)
                _informer.PriceGems.Icon.Sprite = _data.priceIcon;
            _informer.Icon.Sprite = _data.icon;
        }
        // Made for the VIP row too, although its price label was not filled above.
        _buyButton = ButtonWrap.Priced(_informer.BuyButton, _informer.PriceGems.CountText, _data.price, OnBuyClick);
    }

    protected override void OnDispose()
    {
        if (_buyButton is not null)
        {
            _buyButton.OnClick -= OnBuyClick;
            _buyButton.Dispose();
            _buyButton = null;
        }
        _informer = null;
        base.OnDispose();
    }

    private void OnBuyClick(ButtonBase sender)
    {
        if (_data.IsVip)
            GameContext.Instance.UiManager.ShowPopup(PopupType.OfferPopup, null);
        else
            GameContext.Instance.Account.BuyItem(_data);
    }
}
