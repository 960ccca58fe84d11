/*
 * Links the authored arena buttons to rows of the arena table and shows them for the chosen mode.
 * Initialize has to run first: it reads the account, disables the mode toggle when PvP is
 * unavailable, writes the texts, records which arenas are available and adds the click listeners.
 * SetGameMode runs at its end and again on each toggle change, using the recorded availability
 * without asking the account. A click leaves the view as ArenaClicked, carrying the table row.
 */
using System;
using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The map choice's view: the mode toggle, the two mode panels, the PvP lock and the arena buttons.</summary>
public sealed class SelectMapScreenInformer : UiInformer
{
    /// <summary>One arena button, linked to the arena table by the object name of its visual data.</summary>
    public sealed class ArenaElementSetting
    {
        [Authored]
        internal ArenaVisualData _arenaVisualData = null!;
        [Authored]
        internal AdvancedButton _button = null!;
        [Authored]
        internal Label _buttonText = null!;
        [Authored]
        internal LocalizedGlyphorQuib _toUnlockTextLocalizer = null!;

        /// <summary>Set at initialisation; false until then and for an arena the table does not hold.</summary>
        public bool IsArenaAvailable;

        public ArenaVisualData ArenaVisualData => _arenaVisualData;

        public AdvancedButton Button => _button;

        public Label ButtonText => _buttonText;

        public LocalizedGlyphorQuib ToUnlockTextLocalizer => _toUnlockTextLocalizer;
    }

    [Authored]
    internal Button _playButton = null!;
    [Authored]
    internal Button _backButton = null!;
    [Authored]
    internal Button _infoButton = null!;
    [Authored]
    internal SceneObject _coopPanel = null!;
    [Authored]
    internal SceneObject _pvpPanel = null!;
    [Authored]
    internal SceneObject _pvpLockedPanel = null!;
    [Authored]
    internal LocalizedGlyphorQuib _pvpLockedText = null!;

    /// <summary>The mode toggle; on is co-operative.</summary>
    [Authored]
    internal Toggle pvpModeToggle = null!;

    [Authored]
    internal ArenaElementSetting[] _arenaElementSettings = [];

    public event Action<ArenaData>? ArenaClicked;

    public Button PlayButton => _playButton;

    public Button BackButton => _backButton;

    public Button InfoButton => _infoButton;

    public Toggle PvpModeToggle => pvpModeToggle;

    public ArenaElementSetting[] ArenaElements => _arenaElementSettings;

    /// <summary>Fills the arena buttons and the PvP lock once; opens in the co-operative view.</summary>
    public void Initialize()
    {
        var account = GameContext.Instance.Account;
        var pvp = account.IsPVPAvailable();
        // Without PvP the toggle stops responding, and the locked panel gives the reason with the
        // required level filled in.
        pvpModeToggle.Interactable = pvp;
        _pvpLockedPanel.SetActive(!pvp);
        if (!pvp)
        {
            _pvpLockedText.SetParameter("level",
                GameData.Settings.RequiredLevelForPvp.ToString(CultureInfo.CurrentCulture));
        }
        foreach (var element in _arenaElementSettings)
        {
            var arena = FindArena(element._arenaVisualData.Name);
            // With no row of that name the button keeps its authored text and gets no listener,
            // and its availability stays false, so SetGameMode shows it locked.
            if (arena is null)
                continue;
            // The text key is built from the row's name: a row named "X" looks up
            // "X_ArenaName_Button".
            element._buttonText.Text = Localizator.GetString(arena.Name + "_ArenaName_Button");
            element._toUnlockTextLocalizer.SetParameter("level",
                arena.RequiredLevel.ToString(CultureInfo.CurrentCulture));
            element.IsArenaAvailable = account.IsArenaAvailable(arena);
            // The lambda captures the arena declared in this pass of the loop, so each button
            // reports its own row. A second call of Initialize would add a second listener and
            // raise the event twice per click.
            element._button.OnClick.AddListener(() => ArenaClicked?.Invoke(arena));
        }
        // Has to follow the loop, because it reads the availability flags set there.
        SetGameMode(true);
    }

    /// <summary>
    /// An available arena is Active and clickable in co-operative mode, Normal and not clickable in
    /// PvP; an unavailable one is Locked in both.
    /// </summary>
    public void SetGameMode(bool isCoop)
    {
        _coopPanel.SetActive(isCoop);
        _pvpPanel.SetActive(!isCoop);
        foreach (var element in _arenaElementSettings)
        {
            if (element.IsArenaAvailable)
            {
                element._button.CurrentAdvancedState =
                    isCoop ? AdvancedButton.AdvancedState.Active : AdvancedButton.AdvancedState.Normal;
                element._button.Interactable = isCoop;
            }
            else
            {
                element._button.CurrentAdvancedState = AdvancedButton.AdvancedState.Locked;
                element._button.Interactable = false;
            }
        }
    }

    /// <summary>
    /// Compares names exactly, case included, and returns the first match, or null when the table
    /// has none.
    /// </summary>
    private static ArenaData? FindArena(string name)
    {
        foreach (var arena in GameData.ArenaDatas)
        {
            if (string.Equals(arena.Name, name, StringComparison.Ordinal))
                return arena;
        }
        return null;
    }
}
