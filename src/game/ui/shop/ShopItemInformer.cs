/*
 * Holds the views of one shop row. ShopItem fills them for ordinary rows and uses BuyButton for
 * the VIP row as well.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class ShopItemInformer : UiInformer
{
    [Authored]
    internal CurrencyPair PriceGems = new();
    [Authored]
    internal CurrencyPair Reward = new();
    [Authored]
    internal LocalizedGlyphorQuib Title = null!;
    [Authored]
    internal Image Icon = null!;
    [Authored]
    internal Button BuyButton = null!;
}
