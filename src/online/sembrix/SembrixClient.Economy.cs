namespace Sembrix;

public sealed partial class SembrixClient
{
    /// <summary>The items that have not expired, and the currency balances.</summary>
    public void GetUserInventory(Action<GetUserInventoryResult>? onResult, Action<SembrixError>? onError) =>
        Post("GetUserInventory", null, signed: true, onResult, onError);

    public void AddUserVirtualCurrency(AddUserVirtualCurrencyRequest request,
        Action<ModifyUserVirtualCurrencyResult>? onResult, Action<SembrixError>? onError) =>
        Post("AddVirtualCurrency", request, signed: true, onResult, onError);

    /// <summary>Takes from a balance; 1059 when it is too low.</summary>
    public void SubtractUserVirtualCurrency(SubtractUserVirtualCurrencyRequest request,
        Action<ModifyUserVirtualCurrencyResult>? onResult, Action<SembrixError>? onError) =>
        Post("SubtractVirtualCurrency", request, signed: true, onResult, onError);

    /// <summary>Buys a catalogue item: 1047 unknown item, 1071 wrong price, 1059 too few gems.</summary>
    public void PurchaseItem(PurchaseItemRequest request, Action<PurchaseItemResult>? onResult,
        Action<SembrixError>? onError) => Post("PurchaseItem", request, signed: true, onResult, onError);

    public void ConsumeItem(ConsumeItemRequest request, Action<ConsumeItemResult>? onResult,
        Action<SembrixError>? onError) => Post("ConsumeItem", request, signed: true, onResult, onError);
}
