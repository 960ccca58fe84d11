/*
 * Feeds a unit's name, level and health to its info panel. Health goes one of three ways: a mob's
 * bar shows only while it is hurt and alive, the arena's own player updates the player account,
 * and other units get a bar that stays up. _panelShown remembers whether the bar is up, so that
 * Init gives it a maximum before UpdateProgress sends the current value alone.
 */
using Quorel;
using Tovik;
using Tovik.Core;

namespace Tovik.Vardelin;

// The info panel: name, level, health bar and the enemy look.
public partial class UnitVisual
{
    public void OnDataUpdated()
    {
        if (_unit?.Data == null)
            return;
        UpdateInfoPanel();
        if (_unit.Type == UnitType.Mob)
            return;
        var arena = ArenaController.Instance;
        if (arena is not { IsPvpMode: true })
        {
            _infoPanel?.SetState(false);
            return;
        }
        // A unit without a network view or an owner counts as team 0.
        _ownerTeam = _unit.QuorelView?.Owner?.GetTeam() ?? 0;
        // Local team 1 against owner team 2 sets true, equal teams set false. Until the arena has
        // a player, the state is left as it was.
        if (arena.Player != null && QuorelNetwork.LocalPlayer is { } local)
            _infoPanel?.SetState(local.GetTeam() != _ownerTeam);
    }

    public void UpdateInfoPanel()
    {
        var data = _unit?.Data;
        if (data == null || _infoPanel == null)
            return;
        // A mob passes its localization id as the name, or data.Name when it has no visual data.
        if (_unit!.Type == UnitType.Mob)
            _infoPanel.SetData(_unit.VisualData?.NameLocalizationId ?? data.Name, data.Level, false);
        else
            _infoPanel.SetData(data.Name, data.Level, true);
    }

    /// <summary>Shows a health change; a forced value is the health a hit predicts before the master answers.</summary>
    public void OnHealthsUpdated(int? forceHealth, bool maxHealthChanged)
    {
        if (_unit == null)
            return;
        var healths = _unit.Healths;
        // A forced value changes only the number shown; whether a mob is healthy or dead still
        // comes from its controller.
        var current = forceHealth ?? (int)healths.CurrentHealth;
        var maximum = (int)healths.MaxHealth;
        if (_unit.Type == UnitType.Mob)
            ShowMobHealth(healths, current, maximum);
        else if (ArenaController.Instance?.Player == _unit)
            GameContext.PlayerAccount.UpdateHealth(current, maximum);
        else
            ShowPlayerHealth(current, maximum, maxHealthChanged);
    }

    private void ShowMobHealth(HealthController healths, int current, int maximum)
    {
        if (healths.IsHealthy)
        {
            // The flag makes each hide run once, however many updates follow. Full health hides
            // the bar with a delay, death at once.
            if (_panelShown)
            {
                _panelShown = false;
                _infoPanel?.HideWithDelay();
            }
        }
        else if (healths.IsDead)
        {
            if (_panelShown)
            {
                _panelShown = false;
                _infoPanel?.Hide();
            }
        }
        else if (!_panelShown)
        {
            _panelShown = true;
            _infoPanel?.Show();
            _infoPanel?.Init(current, maximum);
        }
        else
        {
            _infoPanel?.UpdateProgress(current);
        }
    }

    private void ShowPlayerHealth(int current, int maximum, bool maxHealthChanged)
    {
        // The first update shows the bar even at full health, and also fills in the name and
        // level.
        if (!_panelShown)
        {
            _panelShown = true;
            _infoPanel?.Show();
            _infoPanel?.Init(current, maximum);
            UpdateInfoPanel();
        }
        else if (maxHealthChanged)
        {
            // A new maximum has to go through Init, since UpdateProgress takes only the current
            // value.
            _infoPanel?.Init(current, maximum);
        }
        else
        {
            _infoPanel?.UpdateProgress(current);
        }
    }
}
