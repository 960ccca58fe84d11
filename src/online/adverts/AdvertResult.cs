namespace Online.Adverts;

/// <summary>How the showing of an advert ended.</summary>
public enum AdvertResult
{
    Completed,
    Skipped,
    Failed,
}
