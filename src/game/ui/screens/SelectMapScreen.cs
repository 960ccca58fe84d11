/*
 * Turns clicks on the map choice's view into commands for the game controller. OnInit fetches the
 * view, fills it through Initialize and then subscribes, and OnDispose takes the handlers off
 * again. The mode is not kept here: the toggle is read at each click, and both ways into a battle
 * copy it to lastIsPvpMode before they enter.
 */
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// Between the main menu and a battle: the mode toggle (on is co-operative), the arena buttons (co-operative only)
/// and Play, which enters a random arena the player's level allows.
/// </summary>
public sealed class SelectMapScreen : UiScreen
{
    private SelectMapScreenInformer _informer = null!;
    private ButtonBase? _buttonPlay;
    private ButtonBase? _buttonBack;
    private ButtonBase? _buttonInfo;

    public override int Type => (int)ScreenType.SelectMapScreen;

    private static UiManager Ui => GameContext.Instance.UiManager;

    /// <summary>
    /// SetGameMode takes the toggle's raw value as isCoop, so the PvP flag is its negation: on
    /// gives false, off gives true.
    /// </summary>
    private bool IsPvp => !_informer.pvpModeToggle.IsOn;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<SelectMapScreenInformer>()!;
        // Links each arena button to its table row; without this no button would raise
        // ArenaClicked.
        _informer.Initialize();
        _buttonPlay = ButtonWrap.Of(_informer.PlayButton, OnButtonPlayClick);
        _buttonBack = ButtonWrap.Of(_informer.BackButton, OnButtonBackClick);
        _buttonInfo = ButtonWrap.Of(_informer.InfoButton, OnButtonInfoClick);
        _informer.ArenaClicked += Informer_ArenaClicked;
        _informer.pvpModeToggle.OnValueChanged.AddListener(PvpModeToggleValueChanged);
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
    }

    /// <summary>
    /// Arena buttons respond in co-operative mode only, yet the mode is still taken from the toggle
    /// and not assumed.
    /// </summary>
    public void Informer_ArenaClicked(ArenaData arena)
    {
        var context = GameContext.Instance;
        context.lastAreanaData = arena;
        context.lastIsPvpMode = IsPvp;
        context.GameController.CommandEnterArea(arena, "", IsPvp, null);
    }

    /// <summary>
    /// Leaves lastAreanaData untouched, since no arena is known at this point; the controller is
    /// given only the mode.
    /// </summary>
    public void OnButtonPlayClick(ButtonBase sender)
    {
        var context = GameContext.Instance;
        context.lastIsPvpMode = IsPvp;
        Ui.HidePanel(PanelType.PersistentHeader);
        context.GameController.CommandEnterRandomArea(IsPvp, null);
    }

    public void OnButtonBackClick(ButtonBase sender) => Ui.TransitionToScreen(ScreenType.MainMenu);

    public void OnButtonInfoClick(ButtonBase sender) => Ui.ShowPopup(PopupType.GameModeInfoPopup, null);

    public void PvpModeToggleValueChanged(bool isOn) => _informer.SetGameMode(isOn);

    /// <summary>Goes back to the main menu, unless the press closes a popup or the advert card first.</summary>
    public void OnBackButtonClick()
    {
        if (!OpenWindows.AnyPopupOrAdvert())
            Ui.TransitionToScreen(ScreenType.MainMenu);
    }

    protected override void OnDispose()
    {
        // The game context is a shared instance, so a handler left on it would keep this screen
        // reachable and let a later back press switch screens.
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        if (_buttonPlay is not null)
            _buttonPlay.OnClick -= OnButtonPlayClick;
        if (_buttonBack is not null)
            _buttonBack.OnClick -= OnButtonBackClick;
        if (_buttonInfo is not null)
            _buttonInfo.OnClick -= OnButtonInfoClick;
        _informer.pvpModeToggle.OnValueChanged.RemoveListener(PvpModeToggleValueChanged);
        _informer.ArenaClicked -= Informer_ArenaClicked;
        _buttonPlay?.Dispose();
        _buttonBack?.Dispose();
        _buttonInfo?.Dispose();
        base.OnDispose();
    }
}
