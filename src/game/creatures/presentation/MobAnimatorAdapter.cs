/*
 * Turns a mob's movement, attack, jump and death calls into animator parameters, mostly on the
 * owning client only. Walking and attacking share one playback speed: movement scales it by speed,
 * an attack by its clip length, and a jump, death or the end of the attack state resets it. A stop
 * only raises a flag, and the base class then brings the velocity down frame by frame. Special
 * idle states are found by name and remembered, so that their end parameters can be applied later.
 */
using Stage;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

/// <summary>The animator adapter of mobs: a walk that speeds with the mob, attacks, special idle states.</summary>
public partial class MobAnimatorAdapter : AnimatorAdapter, IMobAdapter
{
    private static readonly int JumpHash = Stage.Animator.StringToHash("Jump");
    private static readonly int DieHash = Stage.Animator.StringToHash("Die");
    private static readonly int ResetToIdleHash = Stage.Animator.StringToHash("ResetToIdle");

    /// <summary>The forward speed at which the walk plays at normal speed.</summary>
    [Authored]
    internal float _animationSpeedReference = 2f;

    [Authored]
    internal AnimationClip? _attackAnimationClip;

    [Authored]
    internal SpecialStateSetting[] _specialStateSettings = [];

    [Authored]
    internal AnimatorParametersSet? _onAttackStartAnimatorParameterSets;

    [Authored]
    internal AnimatorParametersSet? _onAttackEndAnimatorParameterSets;

#pragma warning disable IDE0052 // The last rotation speed received, kept with the adapter's state; the animation reads the forward speed.
    private float _rotationSpeed;
#pragma warning restore IDE0052
    private SpecialStateSetting? _specialStateCurrent;

    public SpecialStateSetting? CurrentSpecialState => _specialStateCurrent;

    public override Vector3 GetAttackHitPosition() =>
        Transform.Position + Transform.Forward + new Vector3(0f, 0.5f, 0f);

    public override Transform GetWeaponEffectTransform() => Transform;

    public override void ControllerStartAttackCycle(float attackLength, int attackId)
    {
        if (!IsOwner)
            return;
        _rotationSpeed = 0f;
        // Clears Moving and starts the stop smoothing, so that the walk does not go on under the
        // attack.
        ControllerMovementStopped();
        // A clip of length 1.5 in an attack of 0.5 plays at speed 3. Without a clip, or with
        // length 0, the speed is left as it was.
        if (_attackAnimationClip != null && attackLength > 0f)
            SetAnimationSpeed(_attackAnimationClip.Length / attackLength);
        Apply(_onAttackStartAnimatorParameterSets);
    }

    public override void OnAttackStateEnd(bool forced)
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        Apply(_onAttackEndAnimatorParameterSets);
    }

    /// <summary>Turning on the spot still animates: a thousandth of the rotation speed counts as speed.</summary>
    public override void ControllerSetMovement(float forwardSpeed, bool isGrounded, float rotationSpeed)
    {
        if (!IsOwner)
            return;
        _rotationSpeed = rotationSpeed;
        var speed = System.MathF.Max(forwardSpeed, rotationSpeed / 1000f);
        // Standing still with a rotation speed of 500 gives speed 0.5, a quarter of normal
        // playback at the default reference of 2.
        SetAnimationSpeed(speed / _animationSpeedReference);
        _forwardSpeed = speed;
        var running = Unit!.RunningSpeed.Value;
        if (speed > 0f)
        {
            // Otherwise the stop smoothing would overwrite Velocity on the next frame.
            _isMovementStoppedMode = false;
            SetBool(MovingHash, true);
            // Velocity is a share of the running speed: 2 out of 4 writes 0.5. The check avoids
            // dividing by 0.
            SetFloat(VelocityHash, running > 0f ? speed / running : 0f);
        }
        else
        {
            SetBool(MovingHash, false);
            SetFloat(VelocityHash, 0f);
        }
    }

    public override void ControllerMovementStopped()
    {
        if (!IsOwner)
            return;
        _rotationSpeed = 0f;
        SetBool(MovingHash, false);
        // Velocity is not written here; SmoothStop lowers it from the last _forwardSpeed.
        _isMovementStoppedMode = true;
    }

    public override void ControllerJump(float verticalSpeed)
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        SetTrigger(JumpHash);
    }

    /// <summary>
    /// There is no owner check, so each client that gets this call triggers the death itself.
    /// </summary>
    public override void ControllerDeath()
    {
        ResetAnimationSpeed();
        SetTrigger(DieHash);
    }

    public void ResetOnMasterChange()
    {
        SetTrigger(ResetToIdleHash);
        SetBool(MovingHash, false);
        SetFloat(VelocityHash, 0f);
    }

    /// <summary>Begins the special idle state of that name, if the mob has one.</summary>
    public void BeginSpecialState(string state)
    {
        if (!IsOwner)
            return;
        // Cleared first, so that an unknown name leaves no current state and applies nothing. If
        // two settings share a name, the first one wins.
        _specialStateCurrent = null;
        foreach (var setting in _specialStateSettings)
        {
            if (string.Equals(setting.StateName, state, System.StringComparison.Ordinal))
            {
                _specialStateCurrent = setting;
                break;
            }
        }
        Apply(_specialStateCurrent?.OnStateStart);
    }

    /// <summary>
    /// The current state is kept afterwards, until the next BeginSpecialState replaces or clears
    /// it.
    /// </summary>
    public void EndSpecialState()
    {
        if (IsOwner && _specialStateCurrent != null)
            Apply(_specialStateCurrent.OnStateEnd);
    }
}
