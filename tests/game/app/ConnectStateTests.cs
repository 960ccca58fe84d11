/*
 * Counts the success and failure callbacks of a connect to check how many attempts each kind of
 * sign-in gets and that the caller is answered once. The constructor sets the static backend
 * address before the states start and brings the game to the main menu; Dispose clears it again.
 * Each test then gives a command or schedules a state and waits in RunUntil, which combines engine
 * frames with short real pauses.
 */
using Tovik.Core;
using Tovik.Vardelin;
using Vorn.States;

namespace Game.Tests.App;

/// <summary>The connect and battle-reconnect states against a backend that refuses every connection.</summary>
[Collection(AppStageCollection.Name)]
public sealed class ConnectStateTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly StateStage _states;
    private int _failures;
    private int _successes;

    public ConnectStateTests()
    {
        // Closing first drops what an earlier test may have left, and the address is set before
        // the states exist so that their first call already goes to it. The tests rely on nothing
        // listening on this local port.
        Backend.Close();
        Backend.Address = new Uri("http://127.0.0.1:9/");
        _states = new StateStage(_stage);
        _states.StartToMainMenu();
    }

    public void Dispose()
    {
        Backend.Close();
        Backend.Address = null;
        _stage.Dispose();
    }

    [Fact]
    public void A_device_sign_in_is_tried_four_times_before_it_fails()
    {
        _states.Controller.CommandConnect(false, () => _successes++, () => _failures++);
        RunUntil(() => _failures > 0, 30);
        // Three more seconds give a fifth attempt or a second answer the chance to show; the
        // counts must stay at four attempts and one failure.
        _stage.Run(3);

        var connect = Assert.IsType<ConnectGameState>(GameContext.State);
        Assert.Equal((0, 1, 4), (_successes, _failures, connect.ReconnectCount));
        // A failed connect keeps its lock, so the game stays in this state until it is asked again
        // or another state replaces it.
        Assert.True(GameContext.SMachine.IsNextStateLocked);

        // Asking again restarts the attempts on the same state, with the same callbacks.
        _states.Controller.CommandConnect(false, null, null);
        Assert.Same(connect, GameContext.State);
        // The second command passed null for both callbacks, so a rise from 1 to 2 can only come
        // from those given the first time.
        RunUntil(() => _failures > 1, 30);
        Assert.Equal(2, _failures);
    }

    [Fact]
    public void A_connect_state_that_another_state_replaces_lets_that_one_begin()
    {
        _states.Controller.CommandConnect(false, () => _successes++, () => _failures++);
        RunUntil(() => _failures > 0, 30);

        // The failed connect holds the next state back; a state scheduled over it ends it, and then begins.
        _states.Controller.CommandEnterMainMenu(connectScreen: true, onConnectScreenShowReconnectPopup: true);
        RunUntil(() => GameContext.State is MainMenuGameState, 10);
        Assert.False(GameContext.SMachine.IsNextStateLocked);
    }

    [Fact]
    public void A_connect_state_replaced_before_its_outcome_tells_its_caller_it_failed_once()
    {
        _states.Controller.CommandConnect(false, () => _successes++, () => _failures++);
        Assert.IsType<ConnectGameState>(GameContext.State);

        // Replaced while its attempts go on, it answers at once (the start screen's waiting ends), and no attempt
        // still on its way answers again.
        _states.Controller.CommandEnterMainMenu(connectScreen: true, onConnectScreenShowReconnectPopup: false);
        RunUntil(() => GameContext.State is MainMenuGameState, 10);
        Assert.Equal((0, 1), (_successes, _failures));
        // Ten further seconds leave time for attempts that were under way at the replacement to
        // end; neither counter may move.
        _stage.Run(10);
        Assert.Equal((0, 1), (_successes, _failures));
    }

    [Fact]
    public void A_social_sign_in_is_tried_once()
    {
        // The first argument selects the social sign-in, which fails after one attempt where the
        // device sign-in makes four. The three seconds afterwards would reveal a retry.
        _states.Controller.CommandConnect(true, () => _successes++, () => _failures++);
        RunUntil(() => _failures > 0, 30);
        _stage.Run(3);

        var connect = Assert.IsType<ConnectGameState>(GameContext.State);
        Assert.Equal((0, 1, 1), (_successes, _failures, connect.ReconnectCount));
    }

    [Fact]
    public void A_battle_reconnect_gives_up_after_its_time_and_returns_to_the_sign_in_screen()
    {
        GameContext.SMachine.SheduleState(new ReconnectBattleArenaGameState(), true, CanEnd.No);
        var reconnect = Assert.IsType<ReconnectBattleArenaGameState>(GameContext.State);

        // The state has to give up by itself; the 60 seconds only limit how long the test waits
        // for that.
        RunUntil(() => GameContext.State is MainMenuGameState, 60);

        var menu = Assert.IsType<MainMenuGameState>(GameContext.State);
        Assert.True(menu.ConnectScreen && menu.ShowReconnectPopup);
        // The exact number of tries is left open. The lower bound proves that it tried again, the
        // upper one that it did not try on every frame.
        Assert.InRange(reconnect.TriesCount, 2, 30);
    }

    private void RunUntil(Func<bool> done, double engineSeconds)
    {
        // Each pass moves the engine on by 20 ms and sleeps for 1 ms of real time, so that network
        // calls on other threads can finish. A limit of 30 engine seconds is therefore about 1500
        // passes and at least 1.5 real seconds. The condition is tested once more after the loop,
        // so one that is met by the last frame still counts.
        for (var elapsed = 0.0; elapsed < engineSeconds && !done(); elapsed += 0.02)
        {
            _stage.Run(0.02);
            Thread.Sleep(1);
        }
        Assert.True(done(), "The states did not get there in time.");
    }
}
