using Stage;
using Tovik.Core;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>
/// The start configuration: the application state templates, the start scene, the version, the target frame rate
/// and the debug switches. Its two operations hand the start over to the application states.
/// </summary>
public class StartConfig : Asset
{
    [Authored] internal string _versionNumber = "";
    [Authored] internal int _targetFramerate = -1;
    [Authored] internal SceneReference _startScene = new();
    [Authored] internal InitializationGameState _initializationGameState = null!;
    [Authored] internal ConnectGameState _connectGameState = null!;
    [Authored] internal LoadingBattleArenaGameState _loadingBattleArenaGameState = null!;
    [Authored] internal MainMenuGameState _mainMenuGameState = null!;
    [Authored] internal BattleArenaGameState _battleArenaGameState = null!;
    [Authored] internal ReconnectBattleArenaGameState _reconnectBattleArenaGameState = null!;
    [Authored] internal CameraController cameraController = null!;
    [Authored] internal bool _isDebug;
    [Authored] internal bool _isDebugPanelEnabled = true;
    [Authored] internal string _debugQuorelRoomName = "";
    [Authored] internal bool _isEnteringLobby;

    public string VersionNumber => _versionNumber;

    public SceneReference StartScene => _startScene;

    public InitializationGameState InitializationGameState => _initializationGameState;

    public ConnectGameState ConnectGameState => _connectGameState;

    public LoadingBattleArenaGameState LoadingBattleArenaGameState => _loadingBattleArenaGameState;

    public MainMenuGameState MainMenuGameState => _mainMenuGameState;

    public BattleArenaGameState ArenaGameState => _battleArenaGameState;

    public ReconnectBattleArenaGameState ReconnectBattleArenaGameState => _reconnectBattleArenaGameState;

    /// <summary>The battle camera's template; the name begins with a Cyrillic Es.</summary>
    public CameraController СameraController => cameraController;

    public bool IsDebug => _isDebug;

    public bool IsDebugPanelEnabled => _isDebugPanelEnabled;

    public string DebugQuorelRoomName => _debugQuorelRoomName;

    public bool IsEnteringLobby => _isEnteringLobby;

    /// <summary>Sets the frame rate and schedules the initialization state, then the main menu.</summary>
    public virtual void Start()
    {
        // -1 keeps the platform's own rate; on the desktop an unset rate would mean no limit at all.
        if (_targetFramerate != -1)
            Engine.TargetFrameRate = _targetFramerate;
        GameContext.SMachine.SheduleState(VeltoUtil.Clone(_initializationGameState), true, Vorn.States.CanEnd.No);
        GameContext.Instance.GameController.CommandEnterMainMenu(false, true);
    }

    public virtual void EnterInArea(ArenaData data) =>
        GameContext.Instance.GameController.CommandEnterArea(data, null, false, null);
}
