/*
 * Checks that gems and items change by the right amounts, for the right account, and not at all
 * when a request is refused. The sums rest on an account starting with 100 gems, "GM" being their
 * code, and on a week of VIP costing 150. Expiry dates follow the fixture's clock, which stands
 * still until a test advances it. The racing test puts several sessions on one account to see
 * whether purchases can slip past the balance check together.
 */
using Sembrix;
using Vardelin.Protocol.Backend;
using BackendDefaults = Vardelin.Server.Backend.BackendDefaults;

namespace Vardelin.Server.Tests.Backend;

public sealed class EconomyTests
{
    private static PurchaseItemRequest Week(int price = 150) =>
        new() { ItemId = "vip_week", Price = price, VirtualCurrency = BackendDefaults.Gems };

    [Fact]
    public async Task A_purchase_checks_item_price_and_balance_and_debits_once()
    {
        await using var backend = await BackendFixture.StartAsync();
        // A named device, so that the test can log in to this account again after its session has
        // ended.
        var ann = backend.Player(device: "ann");
        // Each case fails for one reason. The client's price must match the shop's, so an offer of
        // 1 is refused even though 100 gems would cover it; a wrong currency counts as a wrong
        // price; and the correct offer of 150 fails on the balance.
        var cases = new (PurchaseItemRequest Request, BackendErrorCode Code)[]
        {
            (new() { ItemId = "crown", Price = 1, VirtualCurrency = "GM" }, BackendErrorCode.ItemNotFound),
            (Week(price: 1), BackendErrorCode.WrongPrice),
            (new() { ItemId = "vip_week", Price = 150, VirtualCurrency = "XX" }, BackendErrorCode.WrongPrice),
            (Week(), BackendErrorCode.InsufficientFunds),
        };
        foreach (var (request, code) in cases)
            Assert.Equal(code,
                ann.Refusal<PurchaseItemResult>((ok, fail) => ann.PurchaseItem(request, ok, fail)).Error);

        var added = ann.Call<ModifyUserVirtualCurrencyResult>((ok, fail) => ann.AddUserVirtualCurrency(
            new AddUserVirtualCurrencyRequest { VirtualCurrency = "GM", Amount = 200 }, ok, fail));
        var bought = ann.Call<PurchaseItemResult>((ok, fail) => ann.PurchaseItem(Week(), ok, fail));
        var second = ann.Call<PurchaseItemResult>((ok, fail) => ann.PurchaseItem(Week(), ok, fail));

        // 100 to start with plus 200: the four refusals took nothing. Two purchases at 150 then
        // bring it to exactly 0.
        Assert.Equal(300, added.Balance);
        var first = Assert.Single(bought.Items);
        Assert.Equal("vip", first.ItemClass);
        Assert.Equal(backend.Time.GetUtcNow().AddDays(7), first.Expiration);
        // A second period starts where the first ends.
        Assert.Equal(backend.Time.GetUtcNow().AddDays(14), Assert.Single(second.Items).Expiration);
        var inventory = ann.Call<GetUserInventoryResult>(ann.GetUserInventory);
        Assert.Equal(0, inventory.VirtualCurrency["GM"]);
        Assert.Equal(2, inventory.Inventory.Count);

        // Half a day past the end of the first week and well inside the second, so one item has
        // run out and one is left. The session lasts a day, hence the new login.
        backend.Time.Advance(TimeSpan.FromDays(7.5));
        ann.Call<LoginResult>((ok, fail) =>
            ann.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "ann" }, ok, fail));
        var later = ann.Call<GetUserInventoryResult>(ann.GetUserInventory);
        Assert.Equal(second.Items[0].ItemInstanceId, Assert.Single(later.Inventory).ItemInstanceId);
    }

    [Fact]
    public async Task Racing_purchases_from_many_sessions_never_overspend()
    {
        await using var backend = await BackendFixture.StartAsync();
        // One device id for all six gives six sessions on a single account.
        var sessions = Enumerable.Range(0, 6).Select(_ => backend.Player(device: "shared")).ToArray();
        // 100 + 350 = 450 gems, enough for exactly three of the 24 purchases.
        sessions[0].Call<ModifyUserVirtualCurrencyResult>((ok, fail) => sessions[0].AddUserVirtualCurrency(
            new AddUserVirtualCurrencyRequest { VirtualCurrency = "GM", Amount = 350 }, ok, fail));

        var outcomes = new List<BackendErrorCode?>();
        // Nothing waits between the calls, so requests from different sessions can reach the
        // server at the same time. A null outcome stands for a success.
        foreach (var client in sessions)
            for (var i = 0; i < 4; i++)
                client.PurchaseItem(Week(), _ => outcomes.Add(null), error => outcomes.Add(error.Error));
        Calls.Frames(() => outcomes.Count == 24, sessions);

        // More than three would mean overspending, fewer that a purchase was refused while there
        // was money for it; the other 21 must fail for lack of funds and nothing else.
        Assert.Equal(3, outcomes.Count(outcome => outcome is null));
        Assert.All(outcomes.Where(outcome => outcome is not null),
            outcome => Assert.Equal(BackendErrorCode.InsufficientFunds, outcome));
        var inventory = sessions[0].Call<GetUserInventoryResult>(sessions[0].GetUserInventory);
        Assert.Equal(0, inventory.VirtualCurrency["GM"]);
        Assert.Equal(3, inventory.Inventory.Count);
    }

    [Fact]
    public async Task Currency_and_items_change_only_within_their_bounds_and_owner()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player();
        var bob = backend.Player();
        // One more than the 100 held: the request is refused whole, not cut down to what is there.
        var overdraw = ann.Refusal<ModifyUserVirtualCurrencyResult>((ok, fail) => ann.SubtractUserVirtualCurrency(
            new SubtractUserVirtualCurrencyRequest { VirtualCurrency = "GM", Amount = 101 }, ok, fail));
        // Zero, a negative amount and an unknown currency; a negative sum let through here would
        // turn adding into taking away.
        foreach (var (code, amount) in new[] { ("GM", 0), ("GM", -5), ("XX", 5) })
        {
            var refused = ann.Refusal<ModifyUserVirtualCurrencyResult>((ok, fail) => ann.AddUserVirtualCurrency(
                new AddUserVirtualCurrencyRequest { VirtualCurrency = code, Amount = amount }, ok, fail));
            Assert.Equal(BackendErrorCode.InvalidParams, refused.Error);
        }
        // Taking exactly 100 and ending at 0 shows both that a balance may be emptied and that
        // none of the refused requests changed it.
        var spent = ann.Call<ModifyUserVirtualCurrencyResult>((ok, fail) => ann.SubtractUserVirtualCurrency(
            new SubtractUserVirtualCurrencyRequest { VirtualCurrency = "GM", Amount = 100 }, ok, fail));
        Assert.Equal(BackendErrorCode.InsufficientFunds, overdraw.Error);
        Assert.Equal(0, spent.Balance);

        // Brings Bob to 150, the price of the item he buys next.
        bob.Call<ModifyUserVirtualCurrencyResult>((ok, fail) => bob.AddUserVirtualCurrency(
            new AddUserVirtualCurrencyRequest { VirtualCurrency = "GM", Amount = 50 }, ok, fail));
        var item = bob.Call<PurchaseItemResult>((ok, fail) => bob.PurchaseItem(Week(), ok, fail)).Items[0];
        // Tried before Bob uses the item. Ann is told it does not exist, and Bob's own use
        // afterwards still works, so her attempt left it untouched.
        var stolen = ann.Refusal<ConsumeItemResult>((ok, fail) =>
            ann.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = item.ItemInstanceId }, ok, fail));
        var used = bob.Call<ConsumeItemResult>((ok, fail) =>
            bob.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = item.ItemInstanceId }, ok, fail));
        Assert.Equal(BackendErrorCode.ItemNotFound, stolen.Error);
        Assert.Equal(0, used.RemainingUses);
        // An item whose last use is spent leaves the inventory altogether, it does not stay with a
        // count of 0.
        Assert.Empty(bob.Call<GetUserInventoryResult>(bob.GetUserInventory).Inventory);
    }
}
