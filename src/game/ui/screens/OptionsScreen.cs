/*
 * Wires the options view's controls to the services behind them and loads their state from storage
 * and the account. OnInit fetches the informer, settings and storage first, since the wrappers and
 * handlers depend on them, then builds the controls, sets their values and draws the social block.
 * After that each handler applies a change at once, and the music and sound handlers also save it.
 * OnDispose detaches every handler that OnInit attached. The region and social handlers are in the
 * other parts of this partial class.
 */
using Stage;
using Tovik.Core;
using Tovik.Core.Storage;
using Vorn;
using Vorn.Sound;

namespace Tovik.Vardelin;

/// <summary>
/// The system options: graphics quality, server region, music and sound, the legal links and the social-account
/// block.
/// </summary>
public sealed partial class OptionsScreen : UiScreen
{
    public const string SOUND_OPTION = "SOUND_OPTION";
    public const string MUSIC_OPTION = "MUSIC_OPTION";
    /// <summary>
    /// Shares its key with RegionChoice, so the id saved after a region change is the one
    /// RegionChoice.Stored reads back.
    /// </summary>
    public const string REGION_OPTION = RegionChoice.Key;

    /// <summary>The framework's music channel that carries the arena music.</summary>
    private const int MusicChannel = 0;

    private static readonly string LogPrefix = LogUtil.CreateLogPrefix(nameof(OptionsScreen));

    private OptionsInformer _informer = null!;
    private UiSettings _settings = null!;
    private ButtonBase? _loginButton;
    private ButtonBase? _logoutButton;
    private ButtonBase? _unlinkButton;
    private ButtonBase? _termOfUseButton;
    private ButtonBase? _privacyButton;
    private TabBar? _regionTabBar;
    private ToggleBase? _soundToggle;
    private ToggleBase? _musicToggle;
    private FlipView? _qualityLevel;
    private IStorageService _storageService = null!;

    public override int Type => (int)ScreenType.None;

    private static Account Account => GameContext.Instance.Account;

    private static UiManager Ui => GameContext.Instance.UiManager;

    /// <summary>
    /// Usable only after OnInit has set the informer.
    /// </summary>
    private UserInformer User => _informer.UserInformer;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<OptionsInformer>()!;
        _settings = Ui.Settings!;
        _storageService = GameContext.Instance.StorageService;

        _qualityLevel = new FlipView();
        // The position in this list is used as the quality value in both directions, by the cast
        // further down and by QualityLevel_SelectionChanged, so the keys must keep the numeric
        // order of GraphicsQualityLevel.
        _qualityLevel.Init(_informer.QualityLevel,
        [
            _settings.GetQualityLevelLocalizationKey(GraphicsQualityLevel.Low),
            _settings.GetQualityLevelLocalizationKey(GraphicsQualityLevel.Medium),
            _settings.GetQualityLevelLocalizationKey(GraphicsQualityLevel.High),
        ]);
        _qualityLevel.SelectionChanged += QualityLevel_SelectionChanged;

        _loginButton = ButtonWrap.Of(User.LoginButton, LoginButton_OnClick);
        _logoutButton = ButtonWrap.Of(User.LogoutButton, LogoutButton_OnClick);
        _unlinkButton = ButtonWrap.Of(User.UnlinkButton, UnlinkButton_OnClick);
        _termOfUseButton = ButtonWrap.Of(_informer.TermOfUseButton, TermOfUseButton_OnClick);
        _privacyButton = ButtonWrap.Of(_informer.PrivacyButton, PrivacyButton_OnClick);

        _soundToggle = new ToggleBase();
        _soundToggle.Init(_informer.SoundToggle);
        _soundToggle.OnValueChanged += SoundToggle_OnValueChanged;
        _musicToggle = new ToggleBase();
        _musicToggle.Init(_informer.MusicToggle);
        _musicToggle.OnValueChanged += MusicToggle_OnValueChanged;

        // The stored region is selected before the handler listens, so opening the screen never reconnects.
        _regionTabBar = new TabBar();
        // The ids are what RegionChoice.CodeOf turns into a region code and what storage holds, so
        // renumbering them would change the meaning of a saved choice.
        _regionTabBar.AddTab(0, _informer.RegionEUButton);
        _regionTabBar.AddTab(1, _informer.RegionUSAButton);
        _regionTabBar.AddTab(2, _informer.RegionASIAButton);
        _regionTabBar.SimulateClick(RegionChoice.Stored(_storageService));
        _regionTabBar.OnTabChanged += RegionTabBar_OnTabChanged;

        // A missing key counts as on: with nothing stored the result is true, and only a stored
        // false turns it off. The test for the key comes first so that a first run does not depend
        // on what GetBool gives for a missing one.
        var sound = !_storageService.Exists(SOUND_OPTION) || _storageService.GetBool(SOUND_OPTION);
        var music = !_storageService.Exists(MUSIC_OPTION) || _storageService.GetBool(MUSIC_OPTION);
        // Unlike the region's, these handlers already listen, so any change event raised by the
        // assignments goes through them and saves the value.
        _soundToggle.IsOn = sound;
        _musicToggle.IsOn = music;
        // Hands both values over directly, so the player gets them even if a toggle already stood
        // at its value and raised no event.
        SoundPlayer.Instance.ApplySettings(music, sound);

        _qualityLevel.SelectedIndex = (int)Account.GetCurrentSettings().Quality;
        // Subscribed before the block is drawn: details already loaded are shown by
        // ShowSocialBlock, and later ones come through the event.
        Account.UserSocialNetInfoUpdate += Account_UserSocialNetInfoUpdate;
        ShowSocialBlock();
    }

    protected override void OnDispose()
    {
        // The null checks let a screen be disposed whose OnInit did not get as far as making every
        // control.
        if (_qualityLevel is not null)
        {
            _qualityLevel.SelectionChanged -= QualityLevel_SelectionChanged;
            _qualityLevel.Dispose();
        }
        DisposeButton(_loginButton, LoginButton_OnClick);
        DisposeButton(_logoutButton, LogoutButton_OnClick);
        DisposeButton(_unlinkButton, UnlinkButton_OnClick);
        DisposeButton(_termOfUseButton, TermOfUseButton_OnClick);
        DisposeButton(_privacyButton, PrivacyButton_OnClick);
        if (_soundToggle is not null)
        {
            _soundToggle.OnValueChanged -= SoundToggle_OnValueChanged;
            _soundToggle.Dispose();
        }
        if (_musicToggle is not null)
        {
            _musicToggle.OnValueChanged -= MusicToggle_OnValueChanged;
            _musicToggle.Dispose();
        }
        if (_regionTabBar is not null)
        {
            _regionTabBar.OnTabChanged -= RegionTabBar_OnTabChanged;
            _regionTabBar.Dispose();
        }
        // The account belongs to the game context and not to this screen, so a handler left on it
        // would keep the screen reachable and write to a disposed view.
        Account.UserSocialNetInfoUpdate -= Account_UserSocialNetInfoUpdate;
        base.OnDispose();
    }

    /// <summary>
    /// Reads the index from the view itself and ignores the event's arguments.
    /// </summary>
    public void QualityLevel_SelectionChanged(object sender, SelectionChangedEventArgs e) =>
        Account.ChangeQualitySettings(_qualityLevel!.SelectedIndex);

    public void MusicToggle_OnValueChanged(bool isOn)
    {
        SoundPlayer.Instance.SetMusicEnabled(isOn);
        // The mute flag is the inverse of the toggle: music on means mute off. It acts on the
        // arena music's channel, in addition to the player's own switch above.
        SoundUtil.SetChannelMute(MusicChannel, !isOn);
        _storageService.SetBool(MUSIC_OPTION, isOn);
        _storageService.Save();
        LogUtil.DebugLogPrefix(LogPrefix, "MusicToggle_OnValueChanged");
    }

    public void SoundToggle_OnValueChanged(bool isOn)
    {
        SoundPlayer.Instance.SetSoundEnabled(isOn);
        _storageService.SetBool(SOUND_OPTION, isOn);
        _storageService.Save();
        LogUtil.DebugLogPrefix(LogPrefix, "SoundToggle_OnValueChanged");
    }

    public void PrivacyButton_OnClick(ButtonBase sender) => Links.Open(_settings.PrivacyPolicyURL);

    public void TermOfUseButton_OnClick(ButtonBase sender) => Links.Open(_settings.TermOfUseURL);

    private static void DisposeButton(ButtonBase? button, ButtonBase.OnButtonDelegate handler)
    {
        if (button is null)
            return;
        // Delegates made from the same method on the same object are equal, so this removes the
        // handler that ButtonWrap.Of added, though the caller passes a new delegate.
        button.OnClick -= handler;
        button.Dispose();
    }
}
