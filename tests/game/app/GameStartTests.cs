using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.App;

namespace Game.Tests.App;

/// <summary>The whole start, windowless, against the real server: first scene to the main menu as a guest.</summary>
[Collection(AppStageCollection.Name)]
public sealed class GameStartTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly BackendStage _backend = new();

    public void Dispose()
    {
        _backend.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_first_start_signs_in_as_a_guest_and_opens_the_main_menu()
    {
        GameStart.Start(_backend.Server.BackendAddress, false);

        RunUntil(() => GameContext.Instance?.UiManager?.CurrentScreen is MainScreen);

        Assert.True(Backend.Client.IsLoggedIn);
        Assert.False(string.IsNullOrEmpty(GameContext.PlayerAccount.PlayerInfo.Name));
        Assert.False(GameContext.Config.IsDebugPanelEnabled);
        Assert.Empty(_stage.Lines(LogLevel.Error));
        Assert.Empty(_stage.Lines(LogLevel.Exception));

        Engine.Quit();
        _stage.Run(0.04);
        Assert.Contains(_stage.Lines(LogLevel.Info), line => line.Contains("Tallyo:EndSessionStatus"));
        Assert.True(File.Exists(_stage.PreferencesPath));
    }

    private void RunUntil(Func<bool> done)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            _stage.Run(0.02);
            Thread.Sleep(5);
        }
        Assert.True(done(), "The game did not reach the main menu; last lines: " +
            string.Join(" | ", _stage.Lines(LogLevel.Info).TakeLast(8)));
    }
}
