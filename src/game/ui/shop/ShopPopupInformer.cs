/*
 * Holds the shop's views. ShopPopup creates its rows under shopItemsContent and uses that width to
 * work out ScrollRect's start position.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class ShopPopupInformer : UiInformer
{
    [Authored]
    internal ScrollView ScrollRect = null!;
    [Authored]
    internal Button BtnClose = null!;
    [Authored]
    internal Label tokensCount = null!;
    [Authored]
    internal Label gemsCount = null!;
    [Authored]
    internal RectTransform shopItemsContent = null!;
}
