/*
 * Tests the window manager's rules for stacking popups, reusing or disposing screens, hiding
 * panels, and reporting unknown types, with the quality row lookup and the keyboard besides. Each
 * test works on the manager of a fresh UiStage and compares returned objects, visibility and
 * sibling order. Index gives a window's place among its siblings, and Dim finds the layer that
 * darkens what lies behind the front popup. Unless a test sets ExpectsErrors, an error logged by
 * the manager fails it when the stage is disposed.
 */
using Stage;
using Tovik.Core;
using Tovik.Vardelin;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class WindowManagerTests
{
    /// <summary>
    /// A higher index stands further in front. The window must still have its view, so ask only
    /// while it is live.
    /// </summary>
    private static int Index(UiWindow window) => window.Resource!.Transform.GetSiblingIndex();

    private static SceneObject Dim(UiManager manager) =>
        manager.Root!.Transform.Find("Popups/" + nameof(Blocker))!.SceneObject;

    [Fact]
    public void Only_the_front_popup_shows_and_closing_it_brings_back_the_highest_one_left()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        var a = manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs { Header = "A" });
        var b = manager.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs { Header = "B" });
        var c = manager.ShowPopup(PopupType.GameModeInfoPopup, null);
        var dim = Dim(manager);

        // Opening B moved A to the first place, then opening C moved B there, which leaves the
        // order B, A, C with only C visible.
        Assert.Equal([false, false, true], new[] { a.IsVisible, b.IsVisible, c.IsVisible });
        Assert.True(Index(b) < Index(a), "A was sent to the first place before B, so B stands lowest");
        // The dim layer sits directly behind the front popup, and so in front of the others.
        Assert.Equal(Index(c) - 1, dim.Transform.GetSiblingIndex());

        c.Dispose();
        // A takes over although B was opened later, because A stands higher in the order B, A.
        Assert.True(a.IsVisible && !b.IsVisible);
        Assert.Equal(Index(a) - 1, dim.Transform.GetSiblingIndex());
        a.Dispose();
        Assert.True(b.IsVisible);
        b.Dispose();
        Assert.True(dim.ActiveSelf, "the dim layer fades out before it turns off");
        stage.Run(0.3);
        Assert.False(dim.ActiveSelf);
    }

    [Fact]
    public void Opening_a_live_popup_again_brings_the_same_one_forward_with_its_first_data()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        var first = manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs { Header = "First" });
        // Puts another popup in front, so that asking for the message again has something to bring
        // it past.
        manager.ShowPopup(PopupType.LoadingPopup, null);

        // The new data is dropped because the popup is live; it must be disposed before it can
        // open with other data.
        var again = manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs { Header = "Second" });

        Assert.Same(first, again);
        Assert.True(again.IsVisible);
        Assert.Equal("First", UiStage.LabelOf(again.Resource!, "Panel/Header").Text);
    }

    [Fact]
    public void The_back_key_closes_every_popup_but_the_loading_one_and_runs_no_callback()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        var calls = 0;
        var loading = manager.ShowPopup(PopupType.LoadingPopup, null);
        var message = manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            onOkButtonClick = () => calls++,
            onCloseButtonClick = () => calls++,
        });
        var modes = manager.ShowPopup(PopupType.GameModeInfoPopup, null);

        // One press reaches the hidden popups too: the message lies behind the mode popup and
        // still closes. No back key choice was given for it, and it closes without running either
        // callback. The loading popup, the only one left, then becomes visible.
        stage.Back();

        Assert.True(message.Destroyed && modes.Destroyed);
        Assert.False(loading.Destroyed);
        Assert.True(loading.IsVisible);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Disposing_a_hidden_popup_leaves_the_front_one_in_front()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        var loading = manager.ShowPopup(PopupType.LoadingPopup, null);
        var message = manager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs { Header = "Failed" });

        // The loading popup lies behind the message here, so its removal must not make the manager
        // choose a new front popup or move the dim layer.
        loading.Dispose();

        Assert.True(message.IsVisible);
        Assert.Equal(Index(message) - 1, Dim(manager).Transform.GetSiblingIndex());
        Assert.Null(manager.GetPopup(PopupType.LoadingPopup));
    }

    [Fact]
    public void A_popup_reports_its_close_once_even_when_disposed_twice()
    {
        using var stage = new UiStage();
        var popup = stage.Manager.ShowPopup(PopupType.GameModeInfoPopup, null);
        var closed = new List<PopupType>();
        popup.OnClosePopup += closed.Add;

        popup.Dispose();
        // A second report would add another entry to the list and fail the comparison below.
        popup.Dispose();

        Assert.Equal([PopupType.GameModeInfoPopup], closed);
        Assert.True(popup.Destroyed);
    }

    [Fact]
    public void A_cached_screen_is_reused_and_one_that_is_not_is_disposed_when_left()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        manager.TransitionToScreen(ScreenType.LoadingScreen);
        var loading = manager.CurrentScreen!;
        manager.TransitionToScreen(ScreenType.StartScreen);
        var start = (TestScreen)manager.CurrentScreen!;
        // Kept in a local so that the view can still be checked once its screen has been disposed.
        var startView = start.Resource!;

        manager.TransitionToScreen(ScreenType.LoadingScreen);
        stage.Driver.Step();

        Assert.Same(loading, manager.CurrentScreen);
        Assert.True(loading.IsVisible);
        Assert.True(start.Destroyed);
        // The local still holds a reference, so a null check would tell nothing; IsAlive asks
        // whether the engine object still exists.
        Assert.False(EngineObject.IsAlive(startView));
        manager.TransitionToScreen(ScreenType.StartScreen);
        // The start screen was disposed on leaving, so coming back builds a new one.
        Assert.NotSame(start, manager.CurrentScreen);
    }

    [Fact]
    public void Asking_for_the_current_screen_again_keeps_it_live_and_visible()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        manager.TransitionToScreen(ScreenType.StartScreen);
        var start = (TestScreen)manager.CurrentScreen!;

        manager.TransitionToScreen(ScreenType.StartScreen);
        stage.Driver.Step();

        Assert.Same(start, manager.CurrentScreen);
        Assert.True(start.IsVisible && !start.Destroyed && start.Resource!.ActiveSelf);
        // One init and no disposal show that the screen was neither rebuilt nor set up a second
        // time.
        Assert.Equal((1, 0), (start.Inits, start.Disposals));
    }

    [Fact]
    public void A_screen_without_a_class_is_reported_and_the_current_one_stays()
    {
        // The manager logs an error for the unknown screen, which would otherwise fail the test
        // when the stage is disposed.
        using var stage = new UiStage { ExpectsErrors = true };
        var manager = stage.Manager;
        manager.TransitionToScreen(ScreenType.StartScreen);
        var start = manager.CurrentScreen;

        // UiStage registers no class for this screen type. The request is logged and dropped
        // without an exception, unlike an unregistered popup, which throws.
        manager.TransitionToScreen(ScreenType.SelectMapScreen);

        Assert.Same(start, manager.CurrentScreen);
        Assert.Contains(stage.Errors, error => error.Contains("Not found type SelectMapScreen"));
    }

    [Fact]
    public void Registering_a_type_twice_keeps_the_first_class_and_an_unknown_popup_fails()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        // UiStage has already registered a class for this type. The second registration is ignored
        // without logging an error, since one would fail the test.
        manager.RegisterPopupClass<QuitPopup>(PopupType.GameModeInfoPopup);

        Assert.IsType<GameModeInfoPopup>(manager.ShowPopup(PopupType.GameModeInfoPopup, null));
        Assert.Throws<KeyNotFoundException>(() => manager.ShowPopup(PopupType.ShopPopup, null));
    }

    [Fact]
    public void Panels_are_made_once_and_a_cached_one_is_only_hidden()
    {
        using var stage = new UiStage();
        var manager = stage.Manager;
        // Hiding a panel that was not yet made must neither throw nor log an error.
        manager.HidePanel(PanelType.GetOffer);

        var panel = manager.ShowPanel(PanelType.GetOffer);
        Assert.Same(panel, manager.ShowPanel(PanelType.GetOffer));
        manager.HidePanel(PanelType.GetOffer);

        // The hidden panel stays with the manager, so it can be fetched and shown again without
        // being rebuilt.
        Assert.Same(panel, manager.GetPanel(PanelType.GetOffer));
        Assert.False(panel.IsVisible);
        Assert.False(panel.Resource!.ActiveSelf);
    }

    [Fact]
    public void A_missing_quality_row_names_the_level()
    {
        var settings = new UiSettings();
        settings.QualityLevel.Add(new QualityLevelLocalization(GraphicsQualityLevel.Low, "low", 1, 2, false));

        Assert.Equal("low", settings.GetQualityLevelLocalizationKey(GraphicsQualityLevel.Low));
        // With no row for the level, the key falls back to # and the level's name.
        Assert.Equal("#High", settings.GetQualityLevelLocalizationKey(GraphicsQualityLevel.High));
        // The row was built with 1 and 2, and the coefficient is their quotient, 1 / 2 = 0.5.
        Assert.Equal(0.5f, settings.QualityLevel[0].ResolutionCoef);
    }

    [Fact]
    public void The_keyboard_reports_its_text_once_when_done_and_nothing_when_cancelled()
    {
        using var stage = new UiStage();
        var texts = new List<string>();
        var keyboard = stage.Manager.Keyboard!;

        keyboard.ShowKeyboard("", texts.Add);
        stage.Driver.Type("hello");
        // Escape drops "hello", so the callback does not run for it.
        stage.Driver.Key(Stage.Interface.InterfaceKey.Escape);
        keyboard.ShowKeyboard("abc", texts.Add);
        // Typing continues after the starting text: "abc" and "d" give "abcd".
        stage.Driver.Type("d");
        stage.Driver.Key(Stage.Interface.InterfaceKey.Enter);
        // The extra frames leave time for a second report, which would show up as another entry in
        // the list.
        stage.Driver.Step(3);

        Assert.Equal(["abcd"], texts);
    }
}
