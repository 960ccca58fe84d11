namespace Sembrix;

/// <summary>One thing a player owns; an item with an <see cref="Expiration"/> stops counting then.</summary>
public sealed class ItemInstance
{
    public string ItemId { get; init; } = "";

    public string ItemInstanceId { get; init; } = "";

    public string ItemClass { get; init; } = "";

    public DateTimeOffset PurchaseDate { get; init; }

    public DateTimeOffset? Expiration { get; init; }

    public int RemainingUses { get; init; }
}

public sealed class GetUserInventoryResult
{
    public List<ItemInstance> Inventory { get; init; } = [];

    public Dictionary<string, int> VirtualCurrency { get; init; } = [];
}

public sealed class ModifyUserVirtualCurrencyResult
{
    public string VirtualCurrency { get; init; } = "";

    public int Balance { get; init; }
}

public sealed class PurchaseItemResult
{
    public List<ItemInstance> Items { get; init; } = [];
}

public sealed class ConsumeItemResult
{
    public string ItemInstanceId { get; init; } = "";

    public int RemainingUses { get; init; }
}
