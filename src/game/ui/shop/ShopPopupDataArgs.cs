namespace Tovik.Vardelin;

/// <summary>Which kind of shop row to scroll to when the shop opens.</summary>
public sealed record ShopPopupDataArgs(CurrencyType CurrencyType);
