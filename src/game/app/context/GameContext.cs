using Tovik.Core.States;
using Tovik.UI;
using Tovik.Vardelin;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Core;

/// <summary>Handlers of the device back key.</summary>
public delegate void OnBackButtonDelegate();

/// <summary>
/// The one application context: through it every part of the game reaches the account, the application states,
/// the interface, the start configuration, the shared serializer, the local store, analytics, adverts and the
/// game controller.
/// </summary>
public sealed partial class GameContext
{
    private readonly Account _account;
    private GameController? _gameController;
    private readonly UiManager? _uiManager;
    private readonly StateMachine<IGameState> _sm;
    private readonly StartConfig _startConfig;
    private readonly VeltoStreamSerializer _veltoSerializer;
    private readonly IStorageService _storageService;
    private AnalyticService? _analyticService;
    private VeltoAdsController? _adsController;

    /// <summary>The arena last chosen on the map screen.</summary>
    public ArenaData? lastAreanaData;

    /// <summary>The friend name of the last arena entry.</summary>
    public string? lastFriend;

    /// <summary>The PvP flag of the arena last chosen on the map screen.</summary>
    public bool lastIsPvpMode;

    /// <summary>True until the start screen has signed in by itself once with the stored sign-in mode.</summary>
    public bool AutoConnect;

    public GameContext(StateMachine<IGameState> stateMachine, Account account, UiManager? ui, StartConfig startConfig,
        IStorageService storageService)
    {
        AutoConnect = true;
        var typeCreator = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(typeCreator);
        _veltoSerializer = new VeltoStreamSerializer(typeCreator, 256);
        Instance = this;
        _account = account;
        _uiManager = ui;
        _sm = stateMachine;
        _startConfig = startConfig;
        _storageService = storageService;
    }

    public static GameContext Instance { get; set; } = null!;

    public event OnBackButtonDelegate? OnBackButtonClick;

    public Account Account => _account;

    public GameController GameController
    {
        get => _gameController!;
        set => _gameController = value;
    }

    public UiManager UiManager => _uiManager!;

    public StateMachine<IGameState> SM => _sm;

    public StartConfig StartConfig => _startConfig;

    public VeltoStreamSerializer VeltoSerializer => _veltoSerializer;

    public IStorageService StorageService => _storageService;

    public AnalyticService AnalyticService
    {
        get => _analyticService!;
        set => _analyticService = value;
    }

    public VeltoAdsController AdsController
    {
        get => _adsController!;
        set => _adsController = value;
    }

    /// <summary>The current application state, or null when none runs.</summary>
    public GameStateSoBase? CurrentState => _sm.State as GameStateSoBase;

    public static Account PlayerAccount => Instance.Account;

    public static StartConfig Config => Instance.StartConfig;

    public static StateMachine<IGameState> SMachine => Instance.SM;

    public static VeltoStreamSerializer Serializer => Instance.VeltoSerializer;

    public static AnalyticService Analytic => Instance.AnalyticService;

    public static GameStateSoBase? State => Instance.CurrentState;

    /// <summary>The second construction step, once the persistent services exist.</summary>
    public void Initialize(GameController gameController, AnalyticService analyticService,
        VeltoAdsController adsController)
    {
        _gameController = gameController;
        _analyticService = analyticService;
        _adsController = adsController;
    }

    /// <summary>Calls every back-key handler in subscription order.</summary>
    public void CallBackButton() => OnBackButtonClick?.Invoke();
}
