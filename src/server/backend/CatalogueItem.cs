namespace Vardelin.Server.Backend;

/// <summary>One thing the shop sells: its price in gems and, for a period such as VIP, how long it lasts.</summary>
public sealed class CatalogueItem
{
    public string ItemId { get; set; } = "";

    public string ItemClass { get; set; } = "";

    public int Price { get; set; }

    /// <summary>Days the item lasts from its purchase; none for an item that never expires.</summary>
    public double? LastsDays { get; set; }
}
