/*
 * Sets up what tests of the game states need to run them over an empty menu scene. The constructor
 * registers that scene, builds a StartConfig with six state templates, makes the context from it
 * and then attaches a game controller. StartToMainMenu starts the config and runs the stage.
 */
using Stage;
using Tovik.Core;
using Tovik.Informers.UI;
using Tovik.UI;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Game.Tests.App;

/// <summary>An application context with the state templates, a game controller and an empty menu scene.</summary>
internal sealed class StateStage
{
    public const string MenuScene = "Menu";

    public StateStage(AppStage stage)
    {
        Stage = stage;
#pragma warning disable CA1806 // A scene object joins the loading scene as it is made.
        // Registered before the config below, which refers to the scene by its name.
        Scenes.Register(MenuScene, _ => new SceneObject("Backdrop"));
#pragma warning restore CA1806
        Config = new StartConfig
        {
            _startScene = Vardelin.Content.App.AppScenes.Reference(MenuScene),
            _initializationGameState = new InitializationGameState(),
            _connectGameState = new ConnectGameState(),
            _loadingBattleArenaGameState = new LoadingBattleArenaGameState(),
            _mainMenuGameState = new MainMenuGameState(),
            _battleArenaGameState = new BattleArenaGameState(),
            _reconnectBattleArenaGameState = new ReconnectBattleArenaGameState(),
        };
        Context = ContextStage.Make(Config);
        // The controller is stored on the context, so the context comes first. The factory works
        // from a GameInformer component, which needs a scene object to sit on.
        Context.GameController =
            ControllerFactory.Create<GameController>(new SceneObject("Game").AddComponent<GameInformer>());
    }

    public AppStage Stage { get; }

    public StartConfig Config { get; }

    public GameContext Context { get; }

    public GameController Controller => Context.GameController;

    /// <summary>Starts as the start service does and runs until the main menu has begun.</summary>
    public void StartToMainMenu()
    {
        Config.Start();
        // A fixed run with no check of the state reached: longer start-up steps would need a
        // larger value here.
        Stage.Run(0.2);
    }
}
