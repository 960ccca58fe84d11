using System;
using System.Collections.Generic;
using Sembrix;

namespace Tovik.Vardelin;

// Gems are the virtual currency "GM"; VIP is an inventory item of class "vip" that expires.
public static partial class PlayerNetDataService
{
    public const string GemsCurrency = "GM";

    public static int GetVirtualCurrency(string code)
    {
        if (!isNetDataLoaded)
            return 0;
        if (virtualCurrency.TryGetValue(code, out var balance))
            return balance;
        LogError("no currency with name: " + code);
        return 0;
    }

    public static void AddVirtualCurrency(string code, int amount) => Client.AddUserVirtualCurrency(
        new AddUserVirtualCurrencyRequest { VirtualCurrency = code, Amount = amount },
        result =>
        {
            Log("AddUserVirtualCurrency success");
            virtualCurrency[result.VirtualCurrency] = result.Balance;
        },
        error => LogError("AddUserVirtualCurrency error: " + error.GenerateErrorReport()));

    public static void SubtractVirtualCurrency(string code, int amount) => Client.SubtractUserVirtualCurrency(
        new SubtractUserVirtualCurrencyRequest { VirtualCurrency = code, Amount = amount },
        result =>
        {
            Log("SubtractUserVirtualCurrency success");
            virtualCurrency[result.VirtualCurrency] = result.Balance;
        },
        error => LogError("SubtractVirtualCurrency error: " + error.GenerateErrorReport()));

    /// <summary>Asks the backend for the inventory and balances again, and keeps them.</summary>
    public static void RefreshInventory(Action<GetUserInventoryResult> onResult, Action<SembrixError> onError) =>
        Client.GetUserInventory(result =>
        {
            virtualCurrency = new Dictionary<string, int>(result.VirtualCurrency);
            inventory = [.. result.Inventory];
            onResult(result);
        }, onError);

    public static List<ItemInstance> GetInventory() => inventory;

    public static bool IsVIPNow() => isNetDataLoaded && GetVIPExpiration() is not null;

    /// <summary>The expiry of the first unexpired "vip" item, in inventory order; null without one.</summary>
    public static DateTimeOffset? GetVIPExpiration()
    {
        var now = UtcNow;
        foreach (var item in inventory)
        {
            if (item.ItemClass == "vip" && item.Expiration is { } expiration && expiration > now)
                return expiration;
        }
        return null;
    }

    /// <summary>Developer tool: uses up every expiring "vip" item; the cached inventory stays as it is.</summary>
    public static void RemoveVIP()
    {
        foreach (var item in inventory)
        {
            if (item.Expiration is null || item.ItemClass != "vip")
                continue;
            Log("ItemId = " + item.ItemId);
            Client.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = item.ItemInstanceId, ConsumeCount = 1 },
                _ => Log("vip remove success"),
                error => LogError("vip remove error" + error.GenerateErrorReport()));
        }
    }

    public static List<string> GetAllSkins()
    {
        var skins = new List<string>();
        foreach (var item in inventory)
        {
            if (item.ItemClass == "skin")
                skins.Add(item.ItemId);
        }
        return skins;
    }

    /// <summary>
    /// Buys a catalogue item for gems. On success the items join the inventory before anyone hears of it, so
    /// <see cref="IsVIPNow"/> already sees a bought VIP period.
    /// </summary>
    public static void PurchaseItem(string itemId, int price, Action? onSuccess = null,
        Action<SembrixError>? onError = null) => Client.PurchaseItem(
        new PurchaseItemRequest { ItemId = itemId, Price = price, VirtualCurrency = GemsCurrency },
        result =>
        {
            Log("PurchaseItem success");
            inventory.AddRange(result.Items);
            GlobalEventManager.Get.GetEvent<PurchaseSuccessEvent>().Publish(null);
            onSuccess?.Invoke();
        },
        error =>
        {
            var report = error.GenerateErrorReport();
            LogError("PurchaseItem error: " + report);
            GlobalEventManager.Get.GetEvent<SembrixPurchaseErrorEvent>().Publish(report);
            onError?.Invoke(error);
        });
}
