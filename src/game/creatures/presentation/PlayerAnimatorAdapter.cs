/*
 * Drives a player's attack animations through three calls, expected in this order: the start of
 * the attack, its ending, and the end of the attack state. The start picks the combo and the
 * animation setting and keeps them in fields, which the hit sound and the later calls read. The
 * attack's speed has its own animator parameter, apart from the general animation speed of the
 * base class, and the end of the state puts both back to normal.
 */
using Stage;
using Vorn.Sound;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

/// <summary>The animator adapter of player characters: attack combos, jumps, death and revival.</summary>
public partial class PlayerAnimatorAdapter : AnimatorAdapter
{
    private static readonly int ActionHash = Stage.Animator.StringToHash("Action");
    private static readonly int JumpTriggerHash = Stage.Animator.StringToHash("JumpTrigger");
    private static readonly int JumpingHash = Stage.Animator.StringToHash("Jumping");
    private static readonly int DeathTriggerHash = Stage.Animator.StringToHash("Death1Trigger");
    private static readonly int ReviveTriggerHash = Stage.Animator.StringToHash("Revive1Trigger");

    /// <summary>Set by name, as the clips' speed multiplier of the attack in progress.</summary>
    public const string AttackAnimationSpeedParameter = "AttackAnimationSpeed";

    /// <summary>Where attack hits and weapon visuals are placed.</summary>
    [Authored]
    internal Transform? _weaponHitPosition;

    [Authored]
    internal AnimatorParametersSet? _initializationAnimatorParameters;

    [Authored]
    internal ComboConfig[] _comboAttackConfigs = [];

    /// <summary>
    /// Null between attacks, and during an attack whose index has no animation.
    /// </summary>
    private AnimationSetting? _attackAnimationSetting;
    private ComboConfig? _currentComboConfig;

    public AnimationSetting? CurrentAttackAnimation => _attackAnimationSetting;

    protected override void SetUp()
    {
        base.SetUp();
        // Must follow the base call, which finds the Animator; without one, Apply does nothing.
        Apply(_initializationAnimatorParameters);
    }

    public override Vector3 GetAttackHitPosition() =>
        _weaponHitPosition != null ? _weaponHitPosition.Position : Transform.Position;

    public override Transform GetWeaponEffectTransform() => _weaponHitPosition ?? Transform;

    /// <summary>Every client: always the first combo; the animation follows the attack's index in its cycle.</summary>
    public override void ControllerStartAttackCycle(float attackLength, int attackId)
    {
        _currentComboConfig = _comboAttackConfigs.Length > 0 ? _comboAttackConfigs[0] : null;
        if (_currentComboConfig == null)
            return;
        // With no unit, or a driver that is not an IAttackDriver, the attack counts as the first
        // of its cycle.
        var index = Unit?.Driver is IAttackDriver driver ? driver.AttackIndexInCycle : 0;
        // Applied before the animation is picked, so an attack without one still gets the start
        // parameters.
        Apply(_currentComboConfig.AttackParametersOnStart);
        var animations = _currentComboConfig.AttackAnimations;
        // With 3 animations, index 2 takes the last, while 3 or -1 takes none. The null also drops
        // the previous attack's setting, so its hit sound cannot play for this one.
        _attackAnimationSetting = index >= 0 && index < animations.Length ? animations[index] : null;
        if (_attackAnimationSetting == null)
            return;
        SetInteger(ActionHash, _attackAnimationSetting.ActionIndex);
        // Fits the clip to the attack: length 1.2 over 0.8 gives speed 1.5. An attack length of 0
        // would divide by zero, so it leaves the speed alone.
        if (_attackAnimationSetting.AnimationClip is { } clip && attackLength > 0f)
            SetFloat(AttackAnimationSpeedParameter, clip.Length / attackLength);
        if (_attackAnimationSetting.OnAttackStartSound is { } sound)
            SoundUtil.PlayInstance(sound, Transform.Position, 0f, attackLength, 1f);
    }

    /// <summary>
    /// False tells the caller that no sound was played, because no attack animation is set or it
    /// has no hit sound.
    /// </summary>
    public override bool TryPlaySoundForAttackHit()
    {
        if (_attackAnimationSetting?.OnHitSound is not { } sound)
            return false;
        SoundUtil.PlayInstance(sound, Transform.Position, 0f, null, 1f);
        return true;
    }

    public override void ControllerAttackEnding(float attackLength, int attackIndexInCycle, bool forced)
    {
        if (_currentComboConfig == null || _attackAnimationSetting == null)
            return;
        // The end clip is fitted to the length passed here, replacing the speed set at the start;
        // without an end clip that speed stays.
        if (_attackAnimationSetting.AnimationEndClip is { } clip && attackLength > 0f)
            SetFloat(AttackAnimationSpeedParameter, clip.Length / attackLength);
        Apply(_currentComboConfig.AttackParametersOnEnding);
    }

    public override void OnAttackStateEnd(bool forced)
    {
        SetFloat(AttackAnimationSpeedParameter, 1f);
        ResetAnimationSpeed();
        if (_currentComboConfig != null)
            Apply(_currentComboConfig.AttackParametersOnEnd);
        // From here until the next start, hit sounds and ending calls do nothing. The combo itself
        // stays set.
        _attackAnimationSetting = null;
    }
}
