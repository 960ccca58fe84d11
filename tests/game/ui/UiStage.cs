using System.Collections.Concurrent;
using Stage;
using Stage.Interface;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Core.Storage;
using Tovik.Vardelin;
using Vardelin.Content.Views;
using Vorn.States;

namespace Game.Tests.Ui;

/// <summary>The interface tests share the engine's statics, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiStageCollection
{
    public const string Name = "Interface stage";
}

/// <summary>
/// A fresh engine with the interface's views and text table, a window manager built from the real settings
/// asset with the window classes registered, and a driver that clicks and types as a player does. Windows of
/// the menu screens stand in as plain test windows. No error may be logged unless the test expects one.
/// </summary>
internal sealed class UiStage : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();

    public UiStage()
    {
        Clock = Engine.ResetForTests();
        Stage.Screen.SetSize(1280, 720);
        Device.Language = "English";
        Log.MessageReceivedThreaded += OnLog;
        InterfaceViews.Register();
        TestWindows.Register();
        Manager = new UiManager(Assets.Load<UiSettings>(ViewPaths.Settings)!);
        Manager.Init();
        Manager.RegisterScreenClass<LoadingScreen>(ScreenType.LoadingScreen);
        Manager.RegisterScreenClass<TestScreen>(ScreenType.StartScreen);
        Manager.RegisterScreenClass<OtherTestScreen>(ScreenType.MainMenu);
        Manager.RegisterPopupClass<MessagePopup>(PopupType.MessagePopup);
        Manager.RegisterPopupClass<DialogPopup>(PopupType.DialogPopup);
        Manager.RegisterPopupClass<QuitPopup>(PopupType.QuitPopup);
        Manager.RegisterPopupClass<MapPopup>(PopupType.MapPopup);
        Manager.RegisterPopupClass<LoadingPopup>(PopupType.LoadingPopup);
        Manager.RegisterPopupClass<GameModeInfoPopup>(PopupType.GameModeInfoPopup);
        Manager.RegisterPanelClass<TestPanel>(PanelType.GetOffer);
        _ = new GameContext(new StateMachine<IGameState>(), new Tovik.Core.Account { PlayerInfo = new PlayerInfo() },
            Manager, new StartConfig(), new StorageService());
        Driver = new InterfaceDriver(Clock);
        Driver.Step();
    }

    public ManualClock Clock { get; }

    public UiManager Manager { get; }

    public InterfaceDriver Driver { get; }

    public bool ExpectsErrors { get; set; }

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.02)
            Driver.Step();
    }

    /// <summary>One press of the back key, as the start-up service raises it.</summary>
    public void Back()
    {
        GameContext.Instance.CallBackButton();
        Driver.Step();
    }

    public static Label LabelOf(SceneObject view, string path) =>
        view.Transform.Find(path)?.SceneObject.GetComponent<Label>()
        ?? throw new InvalidOperationException($"No label at {path} in {view.Name}.");

    public void Dispose()
    {
        Log.MessageReceivedThreaded -= OnLog;
        if (!ExpectsErrors)
            Assert.Empty(Errors);
    }

    private void OnLog(string message, string stackTrace, LogLevel level) => _log.Enqueue((level, message));
}
