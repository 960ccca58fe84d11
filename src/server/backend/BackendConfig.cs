namespace Vardelin.Server.Backend;

/// <summary>The backend's game settings: the defaults file, less what the server's settings replace.</summary>
public sealed record BackendConfig(
    IReadOnlyDictionary<string, string> TitleData,
    IReadOnlyList<CatalogueItem> Catalogue,
    int StartingGems)
{
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(24);

    public static BackendConfig Default { get; } =
        new(BackendDefaults.TitleData, BackendDefaults.Catalogue, BackendDefaults.StartingGems);

    /// <summary>The defaults with the given title keys laid over them and, when given, another catalogue.</summary>
    public static BackendConfig With(
        IReadOnlyDictionary<string, string>? titleData, IReadOnlyList<CatalogueItem>? catalogue, int? startingGems)
    {
        var titles = new Dictionary<string, string>(BackendDefaults.TitleData);
        foreach (var (key, value) in titleData ?? new Dictionary<string, string>())
            titles[key] = value;
        return new(titles, catalogue is { Count: > 0 } ? catalogue : BackendDefaults.Catalogue,
            startingGems ?? BackendDefaults.StartingGems);
    }
}
