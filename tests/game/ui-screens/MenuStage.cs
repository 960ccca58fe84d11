/*
 * Builds the whole menu environment for one test: engine, data tables, texts, account, game
 * context and window manager. The constructor does this in a fixed order, ending with the window
 * classes, after which a test opens screens, popups or panels through Ui. Time moves only when Run
 * steps the manual clock, so a test decides how many frames an animation or a delayed text gets.
 * Log messages are collected throughout, and Dispose fails the test if any of them was an error,
 * unless ExpectsErrors is set.
 */
using System.Collections.Concurrent;
using Social.Facebook;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Vardelin;
using Vardelin.Content.Tables;
using Vardelin.Content.Views.Screens;
using Vorn.States;
using Vorn.Velto.Localization;

namespace Game.Tests.UiScreens;

/// <summary>The menu tests share the engine's statics, the account and the window manager, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    /// <summary>
    /// The name must be a constant because the test classes pass it to their Collection attribute.
    /// </summary>
    public const string Name = "Menu windows";
}

/// <summary>
/// A clean engine on a manual clock with the data tables, the menu texts, a signed-out account on a profile of
/// its own and a window manager whose windows are the menu views. When it ends no error may have been logged.
/// </summary>
internal sealed class MenuStage : IDisposable
{
    /// <summary>
    /// A concurrent queue, because the log event it is filled from may be raised on threads other
    /// than the test's.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-menus-").FullName;

    /// <summary>
    /// The defaults are relied on by tests: level 4 lies just under the Teams level, and the shop
    /// test expects to read 500 and 300 as balances.
    /// </summary>
    public MenuStage(int level = 4, int gems = 500, int points = 300)
    {
        Clock = Engine.ResetForTests();
        // The profile path changes before the loaded preferences and access token are dropped, so
        // that later reads and writes use this stage's folder.
        Paths.PersistentData = _folder;
        PreferenceFile.Unload();
        AccessToken.Unload();
        PlayerNetDataService.ResetForTests();
        // Listening starts before the tables and texts load, so an error logged during set-up also
        // fails the test.
        Log.MessageReceivedThreaded += OnLog;
        DataTables.Register();
        GameData.Load();
        // Asset registrations can outlive a stage, so this one is added only when the name is
        // still free. The popup views below are guarded in the same way, with the dialog popup as
        // the sign that they are present.
        if (!Assets.Exists(LocalizatorConfig.FileName))
            Assets.Register(LocalizatorConfig.FileName, () => new LocalizatorConfig());
        // The texts come from the source tree and not from a copy beside the test binaries, so a
        // changed text is seen without a build step.
        Localizator.LoadFromCsv(File.ReadAllText(Path.Combine(Repository, "src/content/texts/screens.csv")));
        ScreenViews.Register();
        if (!Assets.Exists(Vardelin.Content.Views.ViewPaths.Popup(PopupType.DialogPopup)))
            Vardelin.Content.Views.PopupViews.Register();
        Vardelin.Content.Visuals.Visuals.Register();
        Vardelin.Content.Abilities.AbilityVisuals.Register();

        Storage = new StorageService();
        Account = new Tovik.Core.Account();
        var settings = Settings();
        Ui = new UiManager(settings);
        // The result is discarded because the context is reached through GameContext.Instance, as
        // Back does. The account and window manager handed over here are the ones the properties
        // expose.
        _ = new GameContext(new StateMachine<IGameState>(), Account, Ui, new StartConfig(), Storage);
        Account.Initialize();
        // Levels are counted from 1 in the tests but stored from 0, so level 4 becomes index 3.
        Account.SetPlayerInfo(new PlayerInfo
        {
            Name = "Ann",
            CharacterName = "Fox",
            LevelIndex = level - 1,
            Gems = gems,
            Points = points,
            Health = 1,
            Defense = 1,
            Attack = 1,
            Speed = 1,
        });
        // The player gets one ability for each row of the table, so the ability views have entries
        // to show.
        foreach (var row in GameData.PlayerAbilityData)
            Account.PlayerInfo.Abilities.Add(new AbilityInfo(row));
        // Windows are registered only on an initialised manager, and a test can open them once the
        // constructor has returned.
        Ui.Init();
        RegisterWindows(Ui);
    }

    public ManualClock Clock { get; }

    public Tovik.Core.Account Account { get; }

    public UiManager Ui { get; }

    public IStorageService Storage { get; }

    public bool ExpectsErrors { get; set; }

    /// <summary>
    /// The query runs anew at each enumeration, so it also sees messages that arrived after the
    /// property was read.
    /// </summary>
    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public static string Repository
    {
        get
        {
            // Walks up from the test binaries until a folder holds the solution file. At the root
            // of the drive the parent is null, and the search ends in an exception instead of
            // looping for ever.
            var folder = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(folder, "Vardelin.slnx")))
                folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("No repository above");
            return folder;
        }
    }

    /// <summary>Runs frames of 20 ms for the given time.</summary>
    public void Run(double seconds = 0.1)
    {
        // A time of 0.04 gives two frames and 0.02 gives one, while zero or less gives none. A
        // time that is no multiple of 0.02 is rounded up to a whole frame.
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.02)
            Engine.Step(Clock, 0.02);
    }

    /// <summary>Presses the back key once, as the start-up service does on a frame the key goes down.</summary>
    public void Back() => GameContext.Instance.CallBackButton();

    /// <summary>A press of a button: its click, as the pointer's release over it would raise.</summary>
    public static void Click(Button button) => button.OnClick.Invoke();

    /// <summary>The text a label shows once its localized key has been written.</summary>
    public string Shown(Label label)
    {
        // Two frames pass before the text is read, so calling this also moves the clock and any
        // running animation.
        Run(0.04);
        return label.Text;
    }

    /// <summary>
    /// Creates a sub-screen on a bare host object, without opening the screen that would normally
    /// hold it. The caller gets the element itself and can dispose it.
    /// </summary>
    public T Sub<T>(ResourceType type) where T : UiElement, new()
    {
        var host = new SceneObject("Host");
        return (T)Ui.CreateElement<T>(host, type);
    }

    public void Dispose()
    {
        // The handler must come off the static log event, or this stage would stay alive and go on
        // collecting the messages of later tests.
        Log.MessageReceivedThreaded -= OnLog;
        PreferenceFile.Unload();
        AccessToken.Unload();
        // The check comes before the folder is deleted, so a stage that logged errors leaves its
        // folder on disk.
        if (!ExpectsErrors)
            Assert.Empty(Errors);
        try
        {
            // A file that is still held open makes the delete fail, and that alone should not fail
            // a test, so the exception is swallowed.
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Describes every window the manager can create. The loops go over all values of each enum, so
    /// a new value gets an entry without a change here, but it needs a view in ScreenViews and, to
    /// be opened as its own class, a line in RegisterWindows.
    /// </summary>
    private static UiSettings Settings()
    {
        var settings = new UiSettings { Name = "UiSettings", RootUIPrefab = Assets.MakeTemplate(Root) };
        settings.Blocker = Assets.MakeTemplate(() =>
        {
            var blocker = RectTransform.Create("Blocker");
            blocker.SceneObject.AddComponent<Image>();
            // The template is inactive, so a copy of the blocker starts hidden.
            blocker.SceneObject.SetActive(false);
            return blocker.SceneObject;
        });
        settings.IDPopupErrorHeader = "id_popup_error_header";
        settings.IDConnectionTimeOutMessage = "id_connection_timeout";
        foreach (var type in Enum.GetValues<ScreenType>())
            settings.Screens.Add(new ItemConfig(type, ScreenViews.Screen(type), false));
        foreach (var type in Enum.GetValues<PopupType>())
            settings.Popups.Add(new PopupConfig(type, ScreenViews.Popup(type), false));
        foreach (var type in Enum.GetValues<PanelType>())
            settings.Panels.Add(new PanelConfig(type, ScreenViews.Panel(type), true));
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            settings.Resources.Add(new ResourceItem(type, ScreenViews.SubScreen(type),
                false));
        }
        ScreenViews.AddShop(settings);
        return settings;
    }

    /// <summary>
    /// Builds the root canvas with the four containers the manager puts its windows in. They are
    /// created in the order screens, popups, panels, widgets.
    /// </summary>
    private static SceneObject Root()
    {
        var canvas = new SceneObject("RootUI");
        canvas.AddComponent<Canvas>();
        var informer = canvas.AddComponent<UiRootInformer>();
        informer.Screens = Child(canvas, "Screens");
        informer.Popups = Child(canvas, "Popups");
        informer.Panels = Child(canvas, "Panels");
        informer.Widgets = Child(canvas, "Widgets");
        return canvas;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        // Stretching makes the container fill the canvas, so windows inside it are laid out
        // against the full screen.
        var child = RectTransform.Create(name, parent.Transform);
        child.Stretch();
        return child.SceneObject;
    }

    /// <summary>
    /// Ties window types to the classes that run them. Only the windows these tests use are listed,
    /// although Settings has a view for every type.
    /// </summary>
    private static void RegisterWindows(UiManager ui)
    {
        ui.RegisterScreenClass<MainScreen>(ScreenType.MainMenu);
        ui.RegisterScreenClass<StartScreen>(ScreenType.StartScreen);
        ui.RegisterScreenClass<SelectMapScreen>(ScreenType.SelectMapScreen);
        ui.RegisterPopupClass<DialogPopup>(PopupType.DialogPopup);
        ui.RegisterPopupClass<OfferPopup>(PopupType.OfferPopup);
        ui.RegisterPopupClass<ShopPopup>(PopupType.ShopPopup);
        ui.RegisterPopupClass<AddFriendPopup>(PopupType.AddFriendPopup);
        ui.RegisterPopupClass<AddFriendResultPopup>(PopupType.AddFriendResultPopup);
        ui.RegisterPopupClass<SocialNetworkLoginPopup>(PopupType.SocialNetworkLoginPopup);
        ui.RegisterPopupClass<SocialAccountInfoPopup>(PopupType.SocialAccountInfoPopup);
        ui.RegisterPanelClass<PersistentHeaderPanel>(PanelType.PersistentHeader);
        ui.RegisterPanelClass<GetOfferPanel>(PanelType.GetOffer);
    }

    /// <summary>
    /// Messages of every level are kept, and the filtering is left to Errors.
    /// </summary>
    private void OnLog(string text, string stack, LogLevel level) => _log.Enqueue((level, text));
}
