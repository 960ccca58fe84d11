using Sembrix;

namespace Online.Adverts;

/// <summary>
/// The game's own short advert card. A placement is ready a moment after <see cref="Initialize"/>; showing one raises
/// <see cref="Showing"/> for the interface to draw the card, which closes by itself after <see cref="ShowTime"/>.
/// The finish callback runs from <see cref="Service"/>, once a frame, never inside the call that asked.
/// </summary>
public sealed class AdvertService(TimeProvider? time = null)
{
    public static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan ShowTime = TimeSpan.FromSeconds(4);

    private readonly TimeProvider _time = time ?? EngineTime.Instance;
    private DateTimeOffset? _readyAt;
    private (AdvertShowing Card, DateTimeOffset Ends, Action<AdvertResult> Finished)? _current;
    private readonly Queue<Action> _due = new();

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    public bool IsInitialized => _readyAt is not null;

    public bool IsShowing => _current is not null;

    /// <summary>Raised when a card must be shown; nothing is on screen when nobody listens.</summary>
    public event Action<AdvertShowing>? Showing;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        _readyAt ??= _time.GetUtcNow() + LoadTime;
    }

    public bool IsReady(string placementId) =>
        placementId.Length > 0 && _readyAt is { } ready && ready <= _time.GetUtcNow() && _current is null;

    /// <summary>Shows the placement; an advert that is not ready, or one already on screen, fails.</summary>
    public void Show(string placementId, Action<AdvertResult> onFinished)
    {
        if (!IsReady(placementId))
        {
            _due.Enqueue(() => onFinished(AdvertResult.Failed));
            return;
        }
        var card = new AdvertShowing(placementId, ShowTime, () => Finish(AdvertResult.Skipped));
        _current = (card, _time.GetUtcNow() + ShowTime, onFinished);
        Showing?.Invoke(card);
    }

    /// <summary>Has the engine run <see cref="Service"/> in the network phase of every frame.</summary>
    public AdvertService ServiceEveryFrame()
    {
        Stage.Engine.NetworkPhase.Remove(Service);
        Stage.Engine.NetworkPhase.Add(Service);
        return this;
    }

    /// <summary>Ends a card whose time is up, and runs the answers due; once a frame, on the main thread.</summary>
    public void Service()
    {
        if (_current is { } current && current.Ends <= _time.GetUtcNow())
            Finish(AdvertResult.Completed);
        for (var count = _due.Count; count > 0; count--)
            _due.Dequeue()();
    }

    private void Finish(AdvertResult result)
    {
        if (_current is not { } current)
            return;
        _current = null;
        current.Card.IsOver = true;
        _due.Enqueue(() => current.Finished(result));
    }
}
