using Tovik.Core;

namespace Tovik.Vardelin;

// What the HUD's buttons, tabs and the back key do, and its disposal.
public sealed partial class InGameScreen
{
    /// <summary>Opens (true) or closes the tab menu; the ability buttons slide aside while it is open.</summary>
    public void VisibilityMenus(bool value)
    {
        _informer?.LockPanel?.SetActive(value);
        _informer?.MenusViewer?.SetActive(value);
        if (value)
        {
            _abilitySpecialButton?.MoveToTarget();
            _abilityAuraButton?.MoveToTarget();
            _abilityBasicButton?.MoveToTarget();
            _attackButton?.Hide();
        }
        else
        {
            _abilitySpecialButton?.MoveToOriginal();
            _abilityAuraButton?.MoveToOriginal();
            _abilityBasicButton?.MoveToOriginal();
            _attackButton?.Show();
        }
    }

    public void OnTabChanged(int id)
    {
        if (!_tabContents.TryGetValue(id, out var chosen))
            return;
        VisibilityMenus(true);
        chosen.Show();
        foreach (var (key, content) in _tabContents)
        {
            if (key != id)
                content.Hide();
        }
    }

    public void UnselectTabs()
    {
        _tabBar?.UnselectAll();
        foreach (var content in _tabContents.Values)
            content.Hide();
    }

    public void OnCloseClick(ButtonBase button)
    {
        VisibilityMenus(false);
        UnselectTabs();
    }

    public void OnKeyboardClick(ButtonBase button)
    {
        VisibilityMenus(false);
        UnselectTabs();
        _chatController?.ShowChatKeyboard();
    }

    public void OnAttackClick(ButtonBase button) => ArenaController.Instance?.PlayerInput?.CommandAttack();

    public void OnAttackDown(ButtonBase button)
    {
    }

    public void OnAttackUp(ButtonBase button)
    {
    }

    public void OnRespawnClick(ButtonBase button)
    {
        _respawnButton?.StartCooldown();
        ArenaController.PlayerArenaController?.TeleportToStart();
    }

    public void OnMapClick(ButtonBase button) => Manager.ShowPopup(PopupType.MapPopup, null);

    public void OnExitClick(ButtonBase button) => Manager.ShowPopup(PopupType.QuitPopup, null);

    /// <summary>
    /// Asks whether to leave, unless a popup or the advert card is open: the same press closes that, and a player
    /// who closes the map does not mean to leave. With the tab menu open it closes the menu, as its close button.
    /// </summary>
    public void OnBackButtonClick()
    {
        if (OpenWindows.AnyPopupOrAdvert())
            return;
        if (_informer?.MenusViewer is { ActiveSelf: true })
        {
            VisibilityMenus(false);
            UnselectTabs();
            return;
        }
        Manager.ShowPopup(PopupType.QuitPopup, null);
    }

    /// <summary>The joystick is bound: the header shows the player's health.</summary>
    public void LoadingComplete()
    {
        if (Manager.ShowPanel(PanelType.PersistentHeader) is PersistentHeaderPanel header)
            header.SetViewState(PersistentState.Game);
    }

    protected override void OnDispose()
    {
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        // The leave question and the map belong to the battle: one still open when the battle ends would stand
        // over the menu, in front of Play.
        Manager.GetPopup(PopupType.QuitPopup)?.Dispose();
        Manager.GetPopup(PopupType.MapPopup)?.Dispose();
        _tabBar?.Dispose();
        foreach (var content in _tabContents.Values)
            content.Dispose();
        _tabContents.Clear();
        Manager.BackgroundVisibility(true);
        _abilityBasicButton?.Dispose();
        _abilityAuraButton?.Dispose();
        _abilitySpecialButton?.Dispose();
        if (_attackButton is not null)
        {
            _attackButton.OnClick -= OnAttackClick;
            _attackButton.OnDown -= OnAttackDown;
            _attackButton.OnUp -= OnAttackUp;
            _attackButton.Dispose();
        }
        _mapButton?.Dispose();
        _exitButton?.Dispose();
        _respawnButton?.Dispose();
        if (_informer is not null)
            _informer.OnComplete = null;
        _alfaController?.Destroy();
        _chatController?.Destroy();
        if (Manager.GetPanel(PanelType.PersistentHeader) is PersistentHeaderPanel header)
            header.SetViewState(PersistentState.MainMenu);
        base.OnDispose();
    }
}
