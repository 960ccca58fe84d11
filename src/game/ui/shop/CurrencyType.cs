/*
 * Names the currency a shop opening is for; ShopPopup scrolls only for Points.
 */
namespace Tovik.Vardelin;

public enum CurrencyType
{
    None = 0,
    Gems = 1,
    Points = 2,
}
