using DalvexLib.ChatClient;
using Stage;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Informers.UI;
using Tovik.UI;
using Vorn;
using Vorn.Sound;
using Vorn.States;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>
/// The start of the game in the main scene: builds the store, the language, the interface, the application state
/// machine, the account and the context as it is created, then, once storage may be used, the persistent services,
/// the game controller and the data tables, and hands over to the application states. While the game runs it
/// forwards the back key, draws the developer panel and saves on focus loss, pause and quit.
/// </summary>
public sealed partial class StartService : MonoSingleton<StartService>
{
    public static readonly string PermissionLogPrefix = LogUtil.CreateLogPrefix("PremissionCheck");

    private static bool _requestPermissionShowen;

    [Authored] internal StartConfig? _startConfig;
    [Authored] internal SoundPlayer? _soundPlayer;
    [Authored] internal NetworkService? networkService;
    [Authored] internal ChatService? chatService;
    [Authored] internal ChatClientVelto? chatClient;
    [Authored] internal SembrixFacebookAuth? facebookAuth;
    [Authored] internal AnalyticService? _analyticService;

    /// <summary>The advert service's game identifier; the deployment's choice.</summary>
    [Authored] internal string _adsGameId = "vardelin";

    private DebugPanel? _debugPanel;
    private IStorageService? _storageService;
    private UiManager? _uiManager;
    private bool _started;

    /// <summary>The start configuration this service was authored with.</summary>
    public StartConfig? Config => _startConfig;

    protected override void OnAwake()
    {
        if (LogOverlay.Instance is { } overlay)
            overlay.ShowLog = false;
        if (_startConfig == null)
            return;
        _storageService = new StorageService();
        var language = _storageService.Exists(LanguageSelectScreen.LANGUAGE_OPTION)
            ? _storageService.Get(LanguageSelectScreen.LANGUAGE_OPTION)
            : Device.Language;
        LocalizatorConfig.Instance?.Initialize(language, true);
        _uiManager = CreateUiManager();
        var stateMachine = new StateMachine<IGameState>
        {
            LoggingLevel = LoggingLevel.Basic,
            LogPrefix = LogUtil.CreateLogPrefix("GameStatemachine"),
        };
        var account = new Account();
        _ = new GameContext(stateMachine, account, _uiManager, _startConfig, _storageService);
        if (CheckAndroidPermission())
            StartGame();
        else
            ShowPermissionRequestPopup();
    }

    /// <summary>The second step of the start, once storage may be used; runs once.</summary>
    public void StartGame()
    {
        if (!LogUtil.CheckFalse(ref _started))
            return;
        SoundPlayer.EnsureInstance(_soundPlayer);
        NetworkService.EnsureInstance(networkService);
        ChatService.EnsureInstance(chatService);
        ChatClientVelto.EnsureInstance(chatClient);
        AnalyticService.EnsureInstance(_analyticService);
        Application.KeepAwake = true;
        var ads = new VeltoAdsController();
        ads.Init(_adsGameId, false);
        SembrixFacebookAuth.EnsureInstance(facebookAuth);
        var gameController = CreateSingletoneController<GameController, GameInformer>("Game");
        var context = GameContext.Instance;
        context.Initialize(gameController, AnalyticService.Instance, ads);
        AnalyticService.Instance.StartSession();
        GameData.Load();
        context.Account.Initialize();
        context.StartConfig.Start();
        _debugPanel = new DebugPanel();
        _debugPanel.Initialize(context);
    }

    /// <summary>
    /// The controller for the scene's informer of type I, or for one made from the resource at the path; the
    /// informer moves under this service's object.
    /// </summary>
    public C CreateSingletoneController<C, I>(string informerResourcesPath)
        where I : Component, Tovik.Informers.IInformer
    {
        var informer = SceneObject.FindFirst<I>();
        if (informer == null)
        {
            var template = Assets.Load<SceneObject>(informerResourcesPath)
                ?? throw new System.InvalidOperationException("No resource at '" + informerResourcesPath + "'.");
            informer = EngineObject.Clone(template).GetComponent<I>()
                ?? throw new System.InvalidOperationException(
                    "The resource '" + informerResourcesPath + "' has no " + typeof(I).Name + ".");
        }
        informer.Transform.SetParent(Transform, false);
        return ControllerFactory.Create<C>(informer);
    }
}
