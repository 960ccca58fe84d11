using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// The battle HUD's view: its buttons, anchors and menus. Every frame it binds the joystick to the local
/// player's input once and turns touches on free parts of the screen into camera free-look.
/// </summary>
public sealed partial class InGameScreenInformer : UiInformer
{
    [Authored]
    internal AbilityColors AbilityColors;

    [Authored]
    internal Button? AbilityBasicButton;

    [Authored]
    internal Button? AbilityAuraButton;

    [Authored]
    internal Button? AbilitySpecialButton;

    [Authored]
    internal Transform? AbilityBasicTargetAnchor;

    [Authored]
    internal Transform? AbilityAuraTargetAnchor;

    [Authored]
    internal Transform? AbilitySpecialTargetAnchor;

    [Authored]
    internal Transform? AbilityBasicOriginalAnchor;

    [Authored]
    internal Transform? AbilityAuraOriginalAnchor;

    [Authored]
    internal Transform? AbilitySpecialOriginalAnchor;

    [Authored]
    internal SceneObject? LockPanel;

    [Authored]
    internal SceneObject? MenusViewer;

    [Authored]
    internal SceneObject? MenusContainer;

    [Authored]
    internal Button? CloseButton;

    [Authored]
    internal Button? ExitInMainMenuButton;

    [Authored]
    internal Joystick? Joystick;

    [Authored]
    internal Label? ChatText;

    [Authored]
    internal Toggle? ChatButton;

    [Authored]
    internal Button? SocialButton;

    [Authored]
    internal Button? KeyboardButton;

    [Authored]
    internal Button? AttributesButton;

    [Authored]
    internal Button? SkillsButton;

    [Authored]
    internal Button? ScoreboardButton;

    [Authored]
    internal Button? RespawnButton;

    [Authored]
    internal Button? AttackBtn;

    [Authored]
    internal Button? AlfaComeButton;

    [Authored]
    internal Button? AlfaCallButton;

    [Authored]
    internal Button? MapButton;

    /// <summary>Objects on which a touch may still start free-look (the HUD's transparent backdrop).</summary>
    [Authored]
    internal SceneObject[] _freeLookObjects = [];

    /// <summary>Run once each time a new player input gets the joystick; set by the screen.</summary>
    public System.Action? OnComplete;

    protected override void OnFrame()
    {
        if (ArenaController.Instance is not { } arena)
            return;
        UpdateFreeLock();
        if (arena.PlayerInput is { } input && input.Joystick is null && Joystick is not null)
        {
            input.SetJoystick(Joystick);
            OnComplete?.Invoke();
        }
    }
}
