namespace Sembrix;

public sealed class AddUserVirtualCurrencyRequest
{
    public string VirtualCurrency { get; init; } = "";

    public int Amount { get; init; }
}

public sealed class SubtractUserVirtualCurrencyRequest
{
    public string VirtualCurrency { get; init; } = "";

    public int Amount { get; init; }
}

/// <summary>Buys one catalogue item; the price must be the catalogue's.</summary>
public sealed class PurchaseItemRequest
{
    public string ItemId { get; init; } = "";

    public int Price { get; init; }

    public string VirtualCurrency { get; init; } = "";
}

public sealed class ConsumeItemRequest
{
    public string ItemInstanceId { get; init; } = "";

    public int ConsumeCount { get; init; } = 1;
}
