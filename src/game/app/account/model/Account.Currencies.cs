/*
 * Keeps the gem and point balances in PlayerInfo. A local change writes the balance first, raises
 * the event with the old and new value, and then tells the backend without waiting for an answer:
 * gems go out as a difference, points as the new total. A catalogue purchase takes no gems here;
 * its success event leads to OnPurchaseSuccess, which fetches the inventory and adopts the balance
 * found there.
 */
using Sembrix;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Gems (the backend currency, changed locally at once) and points (a player-data key), and the shop.
public sealed partial class Account
{
    public void AddGems(int value)
    {
        var old = PlayerInfo.Gems;
        PlayerInfo.Gems += value;
        GemsChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Gems));
        PlayerNetDataService.AddVirtualCurrency(PlayerNetDataService.GemsCurrency, value);
    }

    public void SubtractGems(int value)
    {
        var old = PlayerInfo.Gems;
        PlayerInfo.Gems -= value;
        GemsChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Gems));
        PlayerNetDataService.SubtractVirtualCurrency(PlayerNetDataService.GemsCurrency, value);
    }

    /// <summary>Adds points, half as much again with VIP; nothing for 0 or less.</summary>
    public void AddPoints(int value)
    {
        if (value <= 0)
            return;
        // The bonus comes before the balance, the event and the stored total, so the three agree:
        // with VIP, 5 points become 5 + 2 = 7.
        value = WithVipBonus(value);
        var old = PlayerInfo.Points;
        PlayerInfo.Points += value;
        PointsChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Points));
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Points, PlayerInfo.Points);
    }

    public void RemovePoints(int value)
    {
        var old = PlayerInfo.Points;
        PlayerInfo.Points -= value;
        PointsChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Points));
        PlayerNetDataService.SetNetDataInt(PlayerNetData.Points, PlayerInfo.Points);
    }

    /// <summary>Buys a shop item with gems: a points pack here, anything else from the backend catalogue.</summary>
    public void BuyItem(ShopItemDescription item)
    {
        // The backend settles a catalogue item; the outcome comes back through the purchase
        // success or error event.
        if (!item.isPoints)
        {
            PlayerNetDataService.PurchaseItem(item.productId, item.price);
            return;
        }
        // A points pack is settled locally, so the price is checked here; a balance equal to the
        // price is enough.
        if (PlayerInfo.Gems < item.price)
            return;
        // The VIP bonus applies to packs too: with VIP, a pack of 100 adds 150.
        AddPoints(item.itemsCount);
        SubtractGems(item.price);
        var analytics = GameContext.Instance.AnalyticService;
        analytics.EventCurrencyGain("soft", "buy_soft_currency", "none", item.itemsCount);
        analytics.EventCurrencySpent("hard", "buy_soft_currency", "none", item.price);
    }

    /// <summary>After a catalogue purchase: the new gem balance from the backend, and the success popup.</summary>
    public void OnPurchaseSuccess(object? payload)
    {
        // The popup below does not wait for this answer. If the refresh fails, the old gem balance
        // stays and the error is only logged.
        PlayerNetDataService.RefreshInventory(OnInventoryRefreshed,
            error => LogUtil.DebugLogErrorPrefix(LogPrefix, "OnGetUserInventoryError: " + error.ErrorMessage, null));
        ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localized(texts => texts.IdPaymentSuccessHeader),
            Message = Localized(texts => texts.IdPaymentSuccessMessage),
        });
    }

    private void OnInventoryRefreshed(GetUserInventoryResult result)
    {
        var old = PlayerInfo.Gems;
        // The backend balance replaces the local one; a missing entry counts as 0.
        PlayerInfo.Gems = result.VirtualCurrency.TryGetValue(PlayerNetDataService.GemsCurrency, out var gems)
            ? gems
            : 0;
        GemsChanged?.Invoke(this, ChangedEventArgument<int>.New(old, PlayerInfo.Gems));
    }

    /// <summary>
    /// The report is not shown to the player; PurchaseItem has logged it before publishing the
    /// event.
    /// </summary>
    public void OnSembrixPurchaseError(string report)
    {
        ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localized(texts => texts.IdPaymentErrorHeader),
            Message = Localized(texts => texts.IdPaymentErrorMessage),
            icon = Ui?.Settings?.paymentFailedIcon,
        });
    }
}
