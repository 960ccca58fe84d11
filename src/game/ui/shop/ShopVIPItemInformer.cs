/*
 * Holds the views of one VIP offer, which OfferPopup fills; Price and BuyButton also go to its
 * PriceButton.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class ShopVIPItemInformer : UiInformer
{
    [Authored]
    internal Label Price = null!;
    [Authored]
    internal Label TimeSpan = null!;
    [Authored]
    internal Label TimeSpanType = null!;
    [Authored]
    internal Button BuyButton = null!;
    [Authored]
    internal Image Icon = null!;
}
