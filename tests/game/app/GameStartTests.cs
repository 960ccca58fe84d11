using Quorel;
using Stage;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.App;

namespace Game.Tests.App;

/// <summary>A started game, windowless, against the real server, signed in as a guest in the main menu.</summary>
[Collection(AppStageCollection.Name)]
public sealed class GameStartTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly BackendStage _backend;

    public GameStartTests() => _backend = new BackendStage(_stage);

    public void Dispose()
    {
        // The realtime client outlives the engine's reset: it leaves this server before the next test starts.
        if (NetworkService.IsInstantiated)
        {
            NetworkService.Instance.QuorelSupportClient.Shutdown();
            QuorelNetwork.RemoveCallbackTarget(NetworkService.Instance);
        }
        QuorelNetwork.Disconnect();
        // At most three seconds of world time; the stage closes whether or not it has left by then.
        for (var frame = 0; frame < 150 && QuorelNetwork.NetworkClientState != ClientState.Disconnected; frame++)
            _backend.Frame();
        _backend.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void Losing_focus_saves_and_quitting_counts_the_session_then_saves()
    {
        StartAsGuest();
        Assert.False(GameContext.Config.IsDebugPanelEnabled);
        var store = GameContext.Instance.StorageService;
        File.Delete(_stage.PreferencesPath);
        store.SetInt("QUALITY_OPTION", 1);

        Engine.SetFocus(false);
        Assert.Contains("QUALITY_OPTION : 1", File.ReadAllText(_stage.PreferencesPath));

        store.SetInt("QUALITY_OPTION", 2);
        Engine.Quit();
        _backend.Run(0.04);

        Assert.Contains(_stage.Lines(LogLevel.Info), line => line.Contains("Tallyo:EndSessionStatus"));
        Assert.Contains("QUALITY_OPTION : 2", File.ReadAllText(_stage.PreferencesPath));
        Assert.Empty(_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void An_advert_is_counted_when_it_starts_and_ends_by_itself()
    {
        StartAsGuest();
        var ads = GameContext.Instance.AdsController;

        ads.ShowAd();
        Assert.True(ads.IsShowingVideo);
        RunUntil(() => Backend.Adverts.IsShowing);
        Assert.Contains(_stage.Lines(LogLevel.Info), line => line.Contains("Tallyo:VideoWatch"));
        Assert.True(ads.IsShowingVideo);

        RunUntil(() => !ads.IsShowingVideo);
        Assert.Contains(_stage.Lines(LogLevel.Info), line => line.Contains("OnShowAdCallback  Completed"));
    }

    // A first start asks how to sign in: the player plays as a guest and reaches the main menu.
    private void StartAsGuest()
    {
        GameStart.Start(_backend.Server.BackendAddress, false);
        var player = new InterfaceDriver(_stage.Clock);
        RunUntil(() => GameContext.Instance?.UiManager?.CurrentScreen is StartScreen);
        RunUntil(() => player.IsShown("Play"));
        player.Click("Play");
        RunUntil(() => player.IsShown("Play as a guest"));
        player.Click("Play as a guest");
        RunUntil(() => player.IsShown("Play as guest"));
        player.Click("Play as guest");
        RunUntil(() => GameContext.Instance.UiManager.CurrentScreen is MainScreen);
    }

    private void RunUntil(Func<bool> done) =>
        _backend.RunUntil(done, () => "The game did not reach the main menu; last lines: " +
            string.Join(" | ", _stage.Lines(LogLevel.Info).TakeLast(8)) + "; screen: " +
            (GameContext.Instance?.UiManager?.CurrentScreen?.GetType().Name ?? "none") + " ui: " +
            (GameContext.Instance?.UiManager is null ? "none" : "made") + "; errors: " +
            string.Join(" | ", _stage.Lines(LogLevel.Error).Concat(_stage.Lines(LogLevel.Exception)).Take(4)));
}
