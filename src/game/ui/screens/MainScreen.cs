using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Vorn;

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
    private readonly Dictionary<int, UiElement> _tabContents = [];
    private ButtonBase? _buttonPlay;

    public override int Type => (int)ScreenType.MainMenu;

    private static UiManager Ui => GameContext.Instance.UiManager;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<MainScreenInformer>()!;
        var root = _informer.TabContents;
        _tabContents[TAB_PLAYER] = Ui.CreateElement<PlayerScreen>(root, ResourceType.PlayerSubScreen);
        _tabContents[TAB_SOCIAL] = Ui.CreateElement<SocialScreen>(root, ResourceType.SocialSubScreen);
        _tabContents[TAB_SETTINGS] = Ui.CreateElement<SettingsScreen>(root, ResourceType.SettingsSubScreen);

        _tabBar = new TabBar();
        _tabBar.AddTab(TAB_PLAYER, _informer.TabBtnPlayer);
        _tabBar.AddTab(TAB_SOCIAL, _informer.TabBtnSocial);
        _tabBar.AddTab(TAB_SETTINGS, _informer.TabBtnSettings);
        _tabBar.OnTabChanged += OnTabChanged;
        _tabBar.SimulateClick(TAB_PLAYER);

        _buttonPlay = ButtonWrap.Of(_informer.PlayBtn, ButtonPlayOnOnClick);
        Ui.ShowPanel(PanelType.PersistentHeader);
        Ui.ShowPanel(PanelType.GetOffer);
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
    }

    /// <summary>Shows the tab's sub-screen first, then hides every other one.</summary>
    public void OnTabChanged(int id) => TabContents.Switch(_tabContents, id);

    public void ButtonPlayOnOnClick(ButtonBase sender)
    {
        Ui.HidePanel(PanelType.GetOffer);
        Ui.TransitionToScreen(ScreenType.SelectMapScreen);
        PlayerNetDataService.SaveNetData();
    }

    /// <summary>
    /// Quits the game, unless a popup or the advert card is open: the same press closes that, and a player who
    /// meant to close it would not expect the game to end.
    /// </summary>
    public void OnBackButtonClick()
    {
        if (OpenWindows.AnyPopupOrAdvert())
            return;
        LogUtil.DebugLogPrefix(LogPrefix, "Back key: quitting");
        Engine.Quit();
    }

    protected override void OnDispose()
    {
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        if (_tabBar is not null)
        {
            _tabBar.OnTabChanged -= OnTabChanged;
            _tabBar.Dispose();
        }
        _buttonPlay?.Dispose();
        foreach (var content in _tabContents.Values)
            content.Dispose();
        _tabContents.Clear();
        Ui.HidePanel(PanelType.GetOffer);
        base.OnDispose();
    }
}
