namespace Vardelin.Server.Backend;

/// <summary>
/// What the backend holds when its settings say nothing else: the title data, the catalogue and the gems of a new
/// account. The shop's tables must agree with the catalogue here; settings may replace any of it.
/// </summary>
public static class BackendDefaults
{
    /// <summary>Gems, the one virtual currency.</summary>
    public const string Gems = "GM";

    public const int StartingGems = 100;

    public static IReadOnlyDictionary<string, string> TitleData { get; } = new Dictionary<string, string>
    {
        ["MinVersionNumber"] = "1.0.0",
        ["PlayerDefaultLevel"] = "1",
    };

    /// <summary>The two VIP periods, sold for gems.</summary>
    public static IReadOnlyList<CatalogueItem> Catalogue { get; } =
    [
        new() { ItemId = "vip_week", ItemClass = "vip", Price = 150, LastsDays = 7 },
        new() { ItemId = "vip_month", ItemClass = "vip", Price = 450, LastsDays = 30 },
    ];
}
