using Stage;
using Tovik.Core;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The home of a signed-in player: the player, social and settings tabs, and Play.</summary>
public sealed class MainScreen : UiScreen
{
    public const int TAB_PLAYER = 0;
    public const int TAB_SOCIAL = 1;
    public const int TAB_SETTINGS = 2;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(MainScreen));

    private MainScreenInformer _informer = null!;
    private TabBar? _tabBar;
    private readonly TabContents<UiElement> _tabContents = new();
    private ButtonBase? _buttonPlay;

    public override int Type => (int)ScreenType.MainMenu;

    private static UiManager Ui => GameContext.Instance.UiManager;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<MainScreenInformer>()!;
        var root = _informer.TabContents;
        _tabContents.Add(TAB_PLAYER, Ui.CreateElement<PlayerScreen>(root, ResourceType.PlayerSubScreen));
        _tabContents.Add(TAB_SOCIAL, Ui.CreateElement<SocialScreen>(root, ResourceType.SocialSubScreen));
        _tabContents.Add(TAB_SETTINGS, Ui.CreateElement<SettingsScreen>(root, ResourceType.SettingsSubScreen));

        _tabBar = TabBars.Build(new TabBar(), OnTabChanged, (TAB_PLAYER, _informer.TabBtnPlayer),
            (TAB_SOCIAL, _informer.TabBtnSocial), (TAB_SETTINGS, _informer.TabBtnSettings));
        _tabBar.SimulateClick(TAB_PLAYER);

        _buttonPlay = ButtonWrap.Of(_informer.PlayBtn, ButtonPlayOnOnClick);
        Ui.ShowPanel(PanelType.PersistentHeader);
        Ui.ShowPanel(PanelType.GetOffer);
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
    }

    /// <summary>Shows the tab's sub-screen first, then hides every other one.</summary>
    public void OnTabChanged(int id) => _tabContents.Switch(id);

    public void ButtonPlayOnOnClick(ButtonBase sender)
    {
        Ui.HidePanel(PanelType.GetOffer);
        Ui.TransitionToScreen(ScreenType.SelectMapScreen);
        PlayerNetDataService.SaveNetData();
    }

    /// <summary>
    /// Asks whether to quit the game, unless a popup or the advert card is open: the same press closes that, and
    /// a player who meant to close it would not expect the game to end. On a desktop Escape is pressed by habit,
    /// so the key only asks; the question's own back key answers Stay.
    /// </summary>
    public void OnBackButtonClick()
    {
        if (OpenWindows.AnyPopupOrAdvert())
            return;
        LogUtil.DebugLogPrefix(LogPrefix, "Back key: asking whether to quit");
        Ui.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs
        {
            Header = Localizator.GetString("id_quit_game_title"),
            Message = Localizator.GetString("id_quit_game_message"),
            OkButtonText = Localizator.GetString("id_quit_game_yes"),
            CancelButtonText = Localizator.GetString("id_quit_game_no"),
            HideCloseButton = true,
            OnOkButtonClick = () =>
            {
                LogUtil.DebugLogPrefix(LogPrefix, "Quitting");
                Engine.Quit();
            },
        });
    }

    protected override void OnDispose()
    {
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        TabBars.Release(_tabBar, OnTabChanged);
        _buttonPlay?.Dispose();
        _tabContents.Dispose();
        Ui.HidePanel(PanelType.GetOffer);
        base.OnDispose();
    }
}
