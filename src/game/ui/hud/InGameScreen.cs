/*
 * Builds the battle HUD from the widgets that its informer carries and joins each to a handler.
 * OnInit sets the order: the informer first, then buttons, tabs and the alpha and chat
 * controllers, and only then VisibilityMenus, which puts the finished buttons in their closed-menu
 * places. A tab click goes from the tab bar to OnTabChanged, which opens the menu and leaves one
 * entry of _tabContents visible. The informer calls LoadingComplete when it binds the joystick,
 * and OnDispose undoes the subscriptions and global changes made here.
 */
using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Tovik.UI.Screens.InGame;

namespace Tovik.Vardelin;

/// <summary>
/// The battle HUD: attack, abilities, respawn, map, the way out, the room chat, the alpha-player buttons and a tab
/// menu of four sub-screens over the battle. While it lives the menus' background is hidden and the header shows
/// its battle view; its disposal brings both back.
/// </summary>
public sealed partial class InGameScreen : UiScreen
{
    /// <summary>
    /// The ids are keys shared by _tabContents and the tab bar, not positions: MakeTabs adds the
    /// social tab, id 1, before the skills tab, id 0.
    /// </summary>
    public const int TAB_SKILLS = 0;
    public const int TAB_SOCIAL = 1;
    public const int TAB_ATTRIBUTES = 2;
    public const int TAB_SCOREBOARD = 3;

    /// <summary>
    /// Given to the respawn button in MakeButtons; OnRespawnClick starts the countdown just before
    /// it teleports the player.
    /// </summary>
    private const float RespawnCooldownSeconds = 40;
    private const float AbilitySlideSeconds = 0.1f;

    private InGameScreenInformer? _informer;
    /// <summary>
    /// Filled once by MakeTabs and emptied by OnDispose. OnTabChanged returns without opening the
    /// menu for an id that has no entry here.
    /// </summary>
    private readonly Dictionary<int, UiElement> _tabContents = [];
    private ColorTabBar? _tabBar;
    private ButtonBase? _attackButton;
    private ButtonBase? _exitButton;
#pragma warning disable IDE0052 // The screen holds its wrapped buttons; their clicks reach it through the handlers.
    private ButtonBase? _closeButton;
    private ButtonBase? _mapButton;
    private ButtonBase? _keyboardButton;
#pragma warning restore IDE0052
    private CooldownButton? _respawnButton;
    private AbilityButton? _abilityBasicButton;
    private AbilityButton? _abilityAuraButton;
    private AbilityButton? _abilitySpecialButton;
    private AlfaController? _alfaController;
    private ChatController? _chatController;

    public override int Type => (int)ScreenType.InGameScreen;

    private static UiManager Manager => GameContext.Instance.UiManager;

    /// <summary>The sub-screen of a tab, or none.</summary>
    public UiElement? GetTabContent(int id) => _tabContents.GetValueOrDefault(id);

    internal ChatController? Chat => _chatController;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        Manager.BackgroundVisibility(false);
        // The layout must carry this component: the next line uses it without a check, while the
        // handlers reach it through the nullable field.
        var informer = _informer = Resource!.GetComponent<InGameScreenInformer>()!;
        // A plain assignment, so a single handler is held; OnDispose sets it back to null so that
        // the view can't call into a disposed screen.
        informer.OnComplete = LoadingComplete;
        MakeButtons(informer);
        MakeTabs(informer);
        _alfaController = new AlfaController(informer);
        _chatController = new ChatController(informer);
        _alfaController.Init();
        _chatController.Init();
        _keyboardButton = Wrap(informer.KeyboardButton, OnKeyboardClick);
        // Has to follow MakeButtons: the calls inside skip null buttons silently, so an earlier
        // call would leave the abilities unplaced without any error.
        VisibilityMenus(false);
        // The informer's own free-look flag starts as false and is written to the camera only when
        // the two differ, so both begin in agreement.
        if (ArenaController.Instance?.CameraController is { } camera)
            camera.IsTouchFreeLookActive = false;
        // Paired with the removal in OnDispose; without that, the event would keep the screen
        // referenced and go on calling it.
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
    }

    /// <summary>
    /// A layout without the widget yields null instead of a button, which is why the fields are
    /// nullable and used through null checks.
    /// </summary>
    private static ButtonBase? Wrap(Stage.Interface.Button? widget, ButtonBase.OnButtonDelegate handler)
    {
        if (widget is null)
            return null;
        var button = new ButtonBase();
        button.Init(widget, false);
        button.OnClick += handler;
        return button;
    }

    private void MakeButtons(InGameScreenInformer informer)
    {
        // Built by hand because Wrap passes false to Init and joins only the click, while this
        // button passes true and also listens for down and up.
        if (informer.AttackBtn is { } attack)
        {
            _attackButton = new ButtonBase();
            _attackButton.Init(attack, true);
            _attackButton.OnClick += OnAttackClick;
            _attackButton.OnDown += OnAttackDown;
            _attackButton.OnUp += OnAttackUp;
        }
        _exitButton = Wrap(informer.ExitInMainMenuButton, OnExitClick);
        _closeButton = Wrap(informer.CloseButton, OnCloseClick);
        _mapButton = Wrap(informer.MapButton, OnMapClick);
        if (informer.RespawnButton is { } respawn)
        {
            _respawnButton = new CooldownButton();
            _respawnButton.SetCooldownTime(RespawnCooldownSeconds);
            _respawnButton.Init(respawn, false);
            _respawnButton.OnClick += OnRespawnClick;
        }
        var colors = informer.AbilityColors;
        _abilityBasicButton = Ability(informer.AbilityBasicButton, AbilitiesGroup.Basic, colors.ColorBasic,
            informer.AbilityBasicOriginalAnchor, informer.AbilityBasicTargetAnchor);
        _abilityAuraButton = Ability(informer.AbilityAuraButton, AbilitiesGroup.Auras, colors.ColorAuras,
            informer.AbilityAuraOriginalAnchor, informer.AbilityAuraTargetAnchor);
        _abilitySpecialButton = Ability(informer.AbilitySpecialButton, AbilitiesGroup.Special, colors.ColorSpecial,
            informer.AbilitySpecialOriginalAnchor, informer.AbilitySpecialTargetAnchor);
        // The anchors only mark the two ends of each ability button's slide. The buttons have
        // received their transforms by now, so the anchor objects themselves are switched off.
        foreach (var anchor in new[]
        {
            informer.AbilityBasicTargetAnchor, informer.AbilityAuraTargetAnchor, informer.AbilitySpecialTargetAnchor,
            informer.AbilityBasicOriginalAnchor, informer.AbilityAuraOriginalAnchor,
            informer.AbilitySpecialOriginalAnchor,
        })
        {
            anchor?.SceneObject.SetActive(false);
        }
    }

    private static AbilityButton? Ability(Stage.Interface.Button? widget, AbilitiesGroup group, Color color,
        Transform? original, Transform? target)
    {
        if (widget is null)
            return null;
        var button = new AbilityButton();
        button.Init(widget, group, color);
        // A slide needs both ends: with either anchor missing the button is still made and usable,
        // but gets no slide settings.
        if (original is not null && target is not null)
            button.SetSettings(original, target, AbilitySlideSeconds);
        return button;
    }

    private void MakeTabs(InGameScreenInformer informer)
    {
        var container = informer.MenusContainer;
        var manager = Manager;
        var social = manager.CreateElement<SocialScreen>(container, ResourceType.SocialSubScreen);
        var skills = manager.CreateElement<SkillsPlayerScreen>(container, ResourceType.SkillsPlayerScreen);
        var attributes = manager.CreateElement<AttributesPlayerScreen>(container, ResourceType.AttributesPlayerScreen);
        var scoreboard = manager.CreateElement<ScoreboardPanel>(container, ResourceType.ScoreboardPanel);
        // The check on UiScreen passes over the scoreboard, which is a plain UiElement and has no
        // screen state to set.
        foreach (var content in new[] { social, skills, attributes, scoreboard })
        {
            if (content is UiScreen screen)
                screen.SetState(ScreenState.Game);
        }
        // All four start hidden; OnTabChanged later shows the chosen one and hides the other
        // three.
        foreach (var content in new[] { social, skills, attributes, scoreboard })
            content.Hide();
        _tabContents[TAB_SOCIAL] = social;
        _tabContents[TAB_SKILLS] = skills;
        _tabContents[TAB_ATTRIBUTES] = attributes;
        _tabContents[TAB_SCOREBOARD] = scoreboard;
        _tabBar = new ColorTabBar();
        _tabBar.AddTab(TAB_SOCIAL, informer.SocialButton);
        _tabBar.AddTab(TAB_SKILLS, informer.SkillsButton);
        _tabBar.AddTab(TAB_ATTRIBUTES, informer.AttributesButton);
        _tabBar.AddTab(TAB_SCOREBOARD, informer.ScoreboardButton);
        _tabBar.OnTabChanged += OnTabChanged;
    }
}
