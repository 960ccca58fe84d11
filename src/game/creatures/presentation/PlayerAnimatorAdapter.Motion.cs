/*
 * Maps a player's movement, jumps, death and revival onto animator parameters, which the owner
 * alone writes except on revival. Velocity is written as a share of the running speed, and after a
 * stop the base class smooths it to 0 from the last share stored. Jumping is 1 from the jump until
 * the landing sets it to 0.
 */
namespace Tovik.Vardelin;

// Movement, jumps, death and revival of a player character.
public partial class PlayerAnimatorAdapter
{
    public override void ControllerSetMovement(float forwardSpeed, bool isGrounded, float rotationSpeed)
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        // Any movement, backwards too, cancels the stop smoothing, which would otherwise rewrite
        // Velocity on the next frame.
        if (forwardSpeed != 0f)
            _isMovementStoppedMode = false;
        // A stat lowered to 0 gives no speed to compare with: the unit then stands.
        var running = Unit!.RunningSpeed.Value;
        var velocity = running > 0f ? forwardSpeed / running : 0f;
        _forwardSpeed = velocity;
        SetFloat(VelocityHash, velocity);
        // In the air Moving is false at any speed, though Velocity is still written.
        SetBool(MovingHash, velocity != 0f && isGrounded);
    }

    public override void ControllerMovementStopped()
    {
        if (!IsOwner)
            return;
        SetBool(MovingHash, false);
        _isMovementStoppedMode = true;
    }

    public override void ControllerJump(float verticalSpeed)
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        SetTrigger(JumpTriggerHash);
        SetInteger(JumpingHash, 1);
    }

    public override void ControllerLand()
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        SetInteger(JumpingHash, 0);
    }

    /// <summary>
    /// Sets Jumping without firing JumpTrigger, unlike ControllerJump.
    /// </summary>
    public override void ControllerContinueJump(float verticalSpeed)
    {
        if (IsOwner)
            SetInteger(JumpingHash, 1);
    }

    public override void ControllerDeath()
    {
        if (!IsOwner)
            return;
        ResetAnimationSpeed();
        SetTrigger(DeathTriggerHash);
    }

    public override void ControllerRevive()
    {
        ResetAnimationSpeed();
        SetBool(MovingHash, false);
        SetTrigger(ReviveTriggerHash);
    }

    /// <summary>The clips' "Hit" event: the attack animation reached its end.</summary>
    public void Hit() => Unit?.AdapterOnAttackEnd();
}
