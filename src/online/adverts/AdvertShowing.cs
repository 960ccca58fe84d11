namespace Online.Adverts;

/// <summary>One advert on screen: the card view shows it for <see cref="Duration"/>, or until it is closed.</summary>
public sealed class AdvertShowing
{
    private readonly Action _close;

    internal AdvertShowing(string placementId, TimeSpan duration, Action close)
    {
        PlacementId = placementId;
        Duration = duration;
        _close = close;
    }

    public string PlacementId { get; }

    public TimeSpan Duration { get; }

    public bool IsOver { get; internal set; }

    /// <summary>The player closed the card early.</summary>
    public void Close() => _close();
}
