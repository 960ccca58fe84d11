/*
 * Serves a player's inventory, gem and item calls for an account id the caller supplies. Each
 * write checks its request first and throws a BackendException on bad input, then passes one
 * change to the store through Refusing, which turns a store refusal into a BackendException too.
 * Gems are the only currency accepted, so adding and subtracting share one check.
 */
using System.Globalization;
using Vardelin.Protocol.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Backend;

public sealed partial class BackendService
{
    public const int MaxAmount = 1_000_000;

    public InventoryAnswer GetUserInventory(string accountId)
    {
        var inventory = store.ReadInventory(accountId, Now);
        // Gems start at 0 so the answer has that entry even when the store returns no balance for
        // it; a stored balance overwrites it.
        var currencies = new Dictionary<string, int> { [BackendDefaults.Gems] = 0 };
        foreach (var (code, balance) in inventory.Currencies)
            currencies[code] = balance;
        return new InventoryAnswer(inventory.Items.Select(ToAnswer).ToList(), currencies);
    }

    /// <summary>Adds gems; the client grants its own rewards, so any signed-in player may.</summary>
    public async Task<CurrencyAnswer> AddVirtualCurrency(string accountId, CurrencyRequest request)
    {
        var code = CheckCurrency(request);
        return new CurrencyAnswer(code, await Refusing(store.ChangeCurrency(accountId, code, request.Amount)));
    }

    public async Task<CurrencyAnswer> SubtractVirtualCurrency(string accountId, CurrencyRequest request)
    {
        // The check has to come before the negation: 50 becomes a change of -50, while an
        // unchecked -50 would add gems.
        var code = CheckCurrency(request);
        return new CurrencyAnswer(code, await Refusing(store.ChangeCurrency(accountId, code, -request.Amount)));
    }

    /// <summary>Buys one catalogue item when the price is the catalogue's and the balance covers it.</summary>
    public async Task<PurchaseAnswer> PurchaseItem(string accountId, PurchaseItemRequest request)
    {
        var itemId = Required(request.ItemId, "The item id");
        var item = config.Catalogue.FirstOrDefault(entry => entry.ItemId == itemId)
            ?? throw new BackendException(BackendErrorCode.ItemNotFound, $"The catalogue has no {itemId}.");
        // A missing currency counts as gems. The client's price is only compared, so an outdated
        // one is refused, and the store is given the catalogue's price.
        if ((request.VirtualCurrency ?? BackendDefaults.Gems) != BackendDefaults.Gems || request.Price != item.Price)
            throw new BackendException(BackendErrorCode.WrongPrice,
                string.Create(CultureInfo.InvariantCulture, $"{itemId} costs {item.Price} {BackendDefaults.Gems}."));
        // Days become whole milliseconds, so 1.5 days gives 129,600,000; null stays null for an
        // item that never expires.
        long? lasts = item.LastsDays is { } days ? (long)TimeSpan.FromDays(days).TotalMilliseconds : null;
        var grant = new ItemGrant(item.ItemId, item.ItemClass, lasts);
        var bought = await Refusing(store.Purchase(accountId, grant, BackendDefaults.Gems, item.Price, Now));
        return new PurchaseAnswer([ToAnswer(bought)]);
    }

    public async Task<ConsumeAnswer> ConsumeItem(string accountId, ConsumeItemRequest request)
    {
        var instanceId = Required(request.ItemInstanceId, "The item instance id");
        if (request.ConsumeCount is < 1 or > MaxAmount)
            throw new BackendException(BackendErrorCode.InvalidParams, "The count is not valid.");
        // The store's result is what the client is told is left.
        var left = await Refusing(store.Consume(accountId, instanceId, request.ConsumeCount));
        return new ConsumeAnswer(instanceId, left);
    }

    private static string CheckCurrency(CurrencyRequest request)
    {
        if (request.VirtualCurrency != BackendDefaults.Gems)
            throw new BackendException(BackendErrorCode.InvalidParams, $"The only currency is {BackendDefaults.Gems}.");
        if (request.Amount is < 1 or > MaxAmount)
            throw new BackendException(BackendErrorCode.InvalidParams, $"An amount is 1 to {MaxAmount}.");
        return BackendDefaults.Gems;
    }
}
