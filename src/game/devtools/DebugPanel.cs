using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The game's developer panel: eight groups of buttons that change the account, spawn units, switch graphics and
/// show the log, and two floating windows for the render resolution and the battle camera's rig.
/// </summary>
public sealed partial class DebugPanel : DebugPanelBase
{
    const float ManyHealth = 10_000_000f;

    DebugLogFile? _logFileWriter;
    GameContext? _context;
    TerrainData? _terrainData;
    PostProcessingLayer? _postProcessing;
    readonly SceneObject?[] _switchableGameObjects = new SceneObject?[3];
    bool _switchablesFound;
    bool _showCameraSliders;
    bool _showResolutionControls;
    bool _isBrainsOn;
    bool _isAlotOfHealth;
    string _rolloutTextShow = "";
    string _rolloutTextHide = "";
    Vector3 GUIsF;
    bool _isConnected;
    bool _isMaster;
    Matrix4x4 _defaultGUIMatrix;

    readonly List<Button> testButtons = [];
    readonly List<Button> arenaButtons = [];
    readonly List<Button> accountButtons = [];
    readonly List<Button> abilitiesButtons = [];
    readonly List<Button> graphicsButtons = [];
    readonly List<Button> mobsButtons = [];
    string infoText = "";
    Vector2 mobsScrollPosition;
    PlayerArenaController? _mobsPlayerController;

    public DebugPanel()
    {
        _isBrainsOn = true;
        _isAlotOfHealth = true;
    }

    /// <summary>The open debug log file of a debug build; null otherwise.</summary>
    public DebugLogFile? LogFile => _logFileWriter;

    public bool ShowCameraSliders => _showCameraSliders;

    public bool ShowResolutionControls => _showResolutionControls;

    public void Initialize(GameContext appContext)
    {
        InitializeBase();
        SetVersion(GameContext.Config?.VersionNumber ?? "");
        _context = appContext;
        SetRolloutSuffixText(null);
        GUIsF = new Vector3(Screen.Width / 1920f * 2, Screen.Height / 1080f * 2, 1);
        BuildTestButtons();
        BuildArenaButtons();
        BuildAccountButtons();
        BuildAbilitiesButtons();
        BuildGraphicsButtons();
        Groups = BuildGroups();
        if (appContext.StartConfig?.IsDebug == true)
            _logFileWriter = DebugLogFile.Open(System.DateTime.Now);
    }

    public void SetRolloutSuffixText(string? text)
    {
        var debug = _context?.StartConfig?.IsDebug == true;
        var prefix = debug ? LogUtil.ColoredOrange("D") : LogUtil.Colored("R", Colors.green);
        if (!string.IsNullOrEmpty(text))
            prefix += "|" + text;
        _rolloutTextHide = prefix + "▲";
        _rolloutTextShow = prefix + "▼";
    }

    /// <summary>The rollout label as it stands: the shown label while the panel is open.</summary>
    public string RolloutText => _isShown ? _rolloutTextHide : _rolloutTextShow;

    public override void DrawRolloutButton()
    {
        if (!Stage.Immediate.Gui.Button(GetScaledRect(6, 0, 5, 2), RolloutText, ButtonStyle))
            return;
        Vorn.Velto.VeltoUtil.TurnOffGameInputForOneFrame();
        _isShown = !_isShown;
        OnShown();
    }

    public override void DrawPanel()
    {
        base.DrawPanel();
        FollowConnection();
        var inBattle = GameContext.State is BattleArenaGameState;
        if (_showResolutionControls && inBattle)
            DrawResolutionWindow();
        if (_showCameraSliders && inBattle)
            DrawCameraWindow();
    }

    // The rollout suffix says whether this client is connected, and whether it is the room's master.
    void FollowConnection()
    {
        var connected = Quorel.QuorelNetwork.IsConnected;
        switch (LogUtil.CheckSwitch(connected, ref _isConnected))
        {
            case LogUtil.Switch.Off:
                SetRolloutSuffixText(null);
                break;
            case LogUtil.Switch.On:
                _isMaster = Quorel.QuorelNetwork.IsMasterClient;
                SetRolloutSuffixText(_isMaster ? "M" : "C");
                break;
        }
        if (!_isConnected)
            return;
        switch (LogUtil.CheckSwitch(Quorel.QuorelNetwork.IsMasterClient, ref _isMaster))
        {
            case LogUtil.Switch.On:
                SetRolloutSuffixText("M");
                break;
            case LogUtil.Switch.Off:
                SetRolloutSuffixText("C");
                break;
        }
    }

    /// <summary>At quit: the terrain gets back the data that the graphics group put in use.</summary>
    public void HandleApplicationQuit()
    {
        if (_terrainData is not null && Terrain.Active is { } terrain)
            terrain.TerrainData = _terrainData;
    }

    /// <summary>Hides the panel body without the fps restart, as the window switches do.</summary>
    void HidePanel() => _isShown = false;

    static bool InArena => ArenaController.Instance is not null && GameContext.State is BattleArenaGameState;
}
