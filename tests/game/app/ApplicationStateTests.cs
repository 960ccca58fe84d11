/*
 * Checks the application's states and the controller commands that move between them. StateStage
 * adds the configuration, context and controller to the AppStage, and StartToMainMenu is the usual
 * first step. The tests then give a command or schedule a state and read the static
 * GameContext.State to see where it led. Some changes show at once; those that wait for a scene
 * need frames from the stage.
 */
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vorn.States;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class ApplicationStateTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly StateStage _states;

    public ApplicationStateTests() => _states = new StateStage(_stage);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_start_loads_the_menu_scene_before_the_main_menu_begins()
    {
        _states.Config.Start();

        Assert.IsType<InitializationGameState>(GameContext.State);
        // The lock holds the main menu back while its scene loads; the frames run next let the
        // load finish and release it.
        Assert.True(GameContext.SMachine.IsNextStateLocked);
        _stage.Run(0.2);

        var menu = Assert.IsType<MainMenuGameState>(GameContext.State);
        Assert.Equal(StateStatus.Active, menu.Status);
        Assert.Equal(StateStage.MenuScene, Scenes.Active.Name);
        Assert.False(GameContext.SMachine.IsNextStateLocked);
        // The state that runs is a different object from the one in the configuration, so a test
        // must look at GameContext.State to see its progress.
        Assert.NotSame(_states.Config.MainMenuGameState, menu);
    }

    /// <summary>
    /// Null leaves the option unstored and gives eu. A stored 1 or 2 selects us or asia, and 7,
    /// which matches neither, gives none instead of falling back to eu.
    /// </summary>
    [Theory]
    [InlineData(null, RegionCode.eu)]
    [InlineData(1, RegionCode.us)]
    [InlineData(2, RegionCode.asia)]
    [InlineData(7, RegionCode.none)]
    public void The_sign_in_screen_takes_the_stored_region_without_loading_the_scene_again(int? stored,
        RegionCode region)
    {
        _states.StartToMainMenu();
        if (stored is { } value)
            _states.Context.StorageService.SetInt("REGION_OPTION", value);
        // The object is remembered because loading the scene again would replace it; finding the
        // same one after more frames shows that no reload took place.
        var backdrop = SceneObject.Find("Backdrop");

        _states.Controller.CommandEnterMainMenu(true, false);

        var menu = Assert.IsType<MainMenuGameState>(GameContext.State);
        Assert.True(menu.ConnectScreen);
        Assert.Equal(region, QuorelNetwork.PreferredRegion);
        Assert.False(GameContext.SMachine.IsNextStateLocked);
        _stage.Run(0.1);
        Assert.Same(backdrop, SceneObject.Find("Backdrop"));
    }

    [Fact]
    public void A_lobby_that_follows_no_battle_goes_to_the_sign_in_screen()
    {
        _states.StartToMainMenu();

        // No frame runs between this call and the assertions, so the lobby is exchanged for the
        // sign-in screen within the scheduling itself.
        GameContext.SMachine.SheduleState(new LobbyGameState(), true, CanEnd.No);

        var menu = Assert.IsType<MainMenuGameState>(GameContext.State);
        Assert.True(menu.ConnectScreen && menu.ShowReconnectPopup);
    }

    [Fact]
    public void Entering_an_arena_with_no_state_or_from_a_lobby_does_nothing()
    {
        // Nothing has been started yet, so the command must cope with a null state and leave it
        // null.
        _states.Controller.CommandEnterArea(new ArenaData(), "", false, null);
        Assert.Null(GameContext.State);

        _states.StartToMainMenu();
        var lobby = new LobbyGameState();
        GameContext.SMachine.SheduleState(lobby, true, CanEnd.No);
        // The state is read after the lobby is scheduled, because that call may itself end in
        // another state, as a lobby without a battle does. The command is compared with wherever
        // it led.
        var current = GameContext.State;
        _states.Controller.CommandEnterArea(new ArenaData(), "", false, null);
        Assert.Same(current, GameContext.State);
    }

    [Fact]
    public void A_random_arena_needs_one_the_player_may_enter()
    {
        _states.StartToMainMenu();
        GameData.ArenaDatas = [];

        // With an empty arena list there is nothing to pick, and the exception comes before the
        // main menu is left.
        Assert.Throws<InvalidOperationException>(() => _states.Controller.CommandEnterRandomArea(false, null));
        Assert.IsType<MainMenuGameState>(GameContext.State);
    }

    [Fact]
    public void The_session_is_counted_from_the_first_connect_only()
    {
        Assert.Equal(0f, _states.Controller.SessionLengthSeconds);
    }
}
