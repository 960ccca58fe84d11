/*
 * Implements the callbacks through which the routine drives an attack cycle. OnStartAttackCycle
 * sets the length and hit time, OnHit deals the damage, and OnEndAttackCycle decides whether the
 * attack goes on. The owner's ending lock is held through a cycle and released where another
 * driver may take over. With no usable speed the cycle is replaced by a wait that Update polls
 * through WaitForSpeed.
 */
using System;
using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

// The attack cycle: its start, the hit, its end and the target tests between hits.
public partial class AttackDriver
{
    public void OnStartAttackCycle()
    {
        if (IsMine)
            StateUtil.LockEnding(this);
        var coefs = AttackSpeedCoefs ?? [1f];
        if (coefs.Length == 0 || _attackIndexInCycle >= coefs.Length)
            _attackIndexInCycle = 0;
        // A speed of 2 with a coefficient of 1.25 gives 2.5 cycles a second, so a cycle lasts 0.4
        // seconds.
        var speed = AttackSpeed * (coefs.Length > 0 ? coefs[_attackIndexInCycle] : 1);
        if (!(speed > 0))
        {
            // A stat lowered to 0 would make a cycle without end that holds the lock for ever.
            StartWaitingForSpeed();
            return;
        }
        IsPreHit = true;
        var length = 1 / speed;
        _attackElapsed = length;
        var hitTimes = AttackHitTimes;
        // The hit time is a fraction of the cycle. An index past the table uses its last entry,
        // and without a table the hit falls on the first step.
        _hitTime = hitTimes is { Length: > 0 } ? hitTimes[Math.Min(_attackIndexInCycle, hitTimes.Length - 1)] : 0;
        var unit = Unit;
        if (unit.Visual != null)
            unit.Visual.OnAttackStart(Target);
        unit.AnimatorAdapter?.ControllerStartAttackCycle(length, _attackIndexInCycle);
    }

    public void OnHit()
    {
        // Cleared before the tests, so a cycle whose hit misses does not try again.
        IsPreHit = false;
        if (IsForcedAttack || !CheckTargetOnHit() || !IsValidOrientation)
            return;
        var unit = Unit;
        var target = Target!;
        if (IsMine)
        {
            var damage = unit.AttackDamage.Value;
            // The comparison is strict: a chance of 0 never gives a critical hit, a chance of 100
            // nearly always does.
            var critical = Stage.Random.Range(0f, 100f) < unit.AttackCriticalChance.Value;
            if (critical)
                damage *= GameData.Settings.PlayerCriticalCoef;
            unit.HitTarget(target.Healths, damage, critical);
        }
        if (unit.Visual != null)
            unit.Visual.OnAttackHit(target);
    }

    public void OnEndAttackCycle()
    {
        if (!IsForcedAttack && !CheckTarget())
        {
            UnlockEnding();
            // CheckTarget or its handlers may have ended the driver already.
            if (StateUtil.ActiveAndNotEnding(this))
                End(false);
            return;
        }
        if (AllowedAttacksCount >= 0)
        {
            // A count of 3 ends the attack after the third cycle. The lock stays on between
            // counted cycles, so a queued driver has to wait for the last one.
            AllowedAttacksCount--;
            if (AllowedAttacksCount <= 0)
            {
                UnlockEnding();
                End(false);
                return;
            }
        }
        else
        {
            // Between cycles of an endless attack a queued driver may take over.
            UnlockEnding();
            if (!StateUtil.ActiveAndNotEnding(this))
                return;
        }
        // Advanced only once the attack goes on, so an ending begun above still uses the finished
        // cycle's index. The hit times set the wrap, but the start also resets an index beyond the
        // coefficients: 3 hit times with 2 coefficients run 0, 1, 0, 1.
        _attackIndexInCycle++;
        if (AttackHitTimes == null || _attackIndexInCycle >= AttackHitTimes.Length)
            _attackIndexInCycle = 0;
    }

    /// <summary>
    /// Has side effects on the owner: a failed test releases the lock and raises OutOfRange or
    /// TargetIsDead. Being out of range does not itself end the driver. Use CheckTargetOnHit for a
    /// test without these effects.
    /// </summary>
    public bool CheckTarget()
    {
        var target = Target;
        if (target != null && EngineObject.IsAlive(target) && !target.Healths.IsDead)
        {
            if (Vorn.Distance.XZIsLessOrEqual(Unit.Position, target.Position, AttackRange))
                return true;
            if (IsMine)
            {
                UnlockEnding();
                OutOfRange?.Invoke(this);
            }
            return false;
        }
        if (IsMine)
        {
            UnlockEnding();
            TargetIsDead?.Invoke(this);
            // A target that is gone for good can never be struck again: the attack ends rather than idling.
            if (!EngineObject.IsAlive(target) && StateUtil.ActiveAndNotEnding(this))
                End(false);
        }
        return false;
    }

    /// <summary>Whether the target can take the hit now: present, alive and within reach.</summary>
    public bool CheckTargetOnHit() =>
        Target is { } target && EngineObject.IsAlive(target) && !target.Healths.IsDead &&
        Vorn.Distance.XZIsLessOrEqual(Unit.Position, target.Position, AttackRange);

    private void StartWaitingForSpeed()
    {
        IsPreHit = false;
        _waitingForSpeed = true;
        UnlockEnding();
    }

    /// <summary>
    /// The flag is cleared before the start because OnStartAttackCycle sets it again if the
    /// coefficient still brings the speed to 0.
    /// </summary>
    private void WaitForSpeed()
    {
        if (!IsForcedAttack && !CheckTarget())
            return;
        AttackSpeed = Unit.AttackSpeed.Value;
        if (!(AttackSpeed > 0))
            return;
        _waitingForSpeed = false;
        OnStartAttackCycle();
    }

    private void UnlockEnding()
    {
        if (IsMine && StateMachine != null)
            StateUtil.UnlockEnding(this);
    }
}
