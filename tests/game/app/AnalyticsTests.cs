/*
 * Sends events through the AnalyticService singleton and reads them back from two places: the info
 * lines that AppStage records and the analytics.jsonl file in the stage's folder. The constructor
 * gives the account a PlayerInfo, initializes the context with the service and only then starts
 * the session, so each test begins with a session open.
 */
using Stage;
using Tovik.Core;
using Tovik.Informers.UI;
using Tovik.UI;
using Tovik.Vardelin;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly GameContext _context;
    private readonly AnalyticService _analytics;

    public AnalyticsTests()
    {
        _context = ContextStage.Make();
        // Events report the player's level, which is 1 for a new PlayerInfo, so it is set before
        // the first event.
        _context.Account.PlayerInfo = new PlayerInfo();
        _analytics = AnalyticService.Instance;
        _context.Initialize(ControllerFactory.Create<GameController>(
            new SceneObject("Game").AddComponent<GameInformer>()), _analytics, new VeltoAdsController());
        _analytics.StartSession();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Events_are_logged_with_their_parameters_in_order_and_reach_the_service()
    {
        _analytics.EventCurrencySpent("hard", "buy_character", "none", 40);
        _analytics.EventVideoWatch("after_exit_from_battle");

        // One whole log line has to equal this text, so names, order and spacing are all fixed.
        // The service adds the session number and player level after the four values passed in.
        Assert.Contains("[AnalyticService] Tallyo:СurrencySpent [CurrencyType, hard], [Source, buy_character], " +
            "[ItemId, none], [Amount, 40], [SessionNumber, 0], [PlayerLevel, 1]", _stage.Lines(LogLevel.Info));
        var sent = File.ReadAllText(Path.Combine(_stage.Folder, "analytics.jsonl"));
        Assert.Contains("VideoWatch", sent);
        Assert.Contains("after_exit_from_battle", sent);
    }

    [Fact]
    public void A_session_that_never_connected_has_lasted_nothing()
    {
        // StartSession ran in the constructor but nothing connected, so the length stays 0. Only
        // the start of the line is compared, which leaves the later parameters open.
        _analytics.EventEndSession();

        Assert.Contains(_stage.Lines(LogLevel.Info),
            line => line.StartsWith("[AnalyticService] Tallyo:EndSessionStatus [SessionLength, 0], ", StringComparison.Ordinal));
    }

    [Fact]
    public void Kills_and_deaths_outside_a_battle_send_nothing()
    {
        // The context is new and no state was scheduled, so there is no battle to report the death
        // from.
        _analytics.EventPlayerDeath(null, false);
        Assert.DoesNotContain(_stage.Lines(LogLevel.Info), line => line.Contains("Tallyo:Death"));
    }
}
