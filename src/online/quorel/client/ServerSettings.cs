namespace Quorel;

/// <summary>Where the room service is and what this client calls itself there.</summary>
public sealed record ServerSettings
{
    public string Host { get; init; } = "127.0.0.1";

    public int Port { get; init; }

    public string AppId { get; init; } = "vardelin";

    public RegionCode PreferredRegion { get; init; } = RegionCode.eu;

    public string AppVersion { get; init; } = "1";
}
