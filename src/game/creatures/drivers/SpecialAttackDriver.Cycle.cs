/*
 * Runs one strike through its list of hit times. The start of the cycle sets its length and first
 * hit time, each OnHit moves AttackIndexInCycle on, and the end of the cycle ends the driver once
 * the hits are spent. Only the client that owns the driver locks its ending, judges the target and
 * deals damage; the index and the visuals advance on copies too.
 */
using Stage;
using Vorn.States;

namespace Tovik.Vardelin;

// The strike's cycle: several hits may fall in one cycle, at most one per fixed step.
public partial class SpecialAttackDriver
{
    public void OnStartAttackCycle()
    {
        if (IsMine)
            StateUtil.LockEnding(this);
        // A speed of 2 gives a cycle of 0.5 s; zero or less gives one without end rather than a
        // division by zero.
        _attackElapsed = AttackSpeed > 0 ? 1 / AttackSpeed : float.PositiveInfinity;
        var hits = HitTimes;
        // A copy received after its last hit has nothing left to strike; its cycle only runs out.
        IsPreHit = hits != null && AttackIndexInCycle >= 0 && AttackIndexInCycle < hits.Length;
        _hitTime = IsPreHit ? hits![AttackIndexInCycle] : 0;
        if (VisualData is IAttackVisualData visual)
            visual.OnAttackStart(this);
    }

    public void OnHit()
    {
        var unit = Unit;
        var target = Target;
        if (IsMine && EngineObject.IsAlive(target) && !target!.Healths.IsDead)
        {
            target.Healths.Damage(unit.AttackDamage.Value * Modifier, unit, false, null, this);
            if (Impacts != null)
                target.ApplyImpacts(Impacts, unit);
        }
        _madeHit = true;
        if (VisualData is IAttackVisualData visual)
            visual.OnAttackHit(this);
        // The hit is spent even if the target was already dead. With hit times 0.3 and 0.6, the
        // first hit moves the index to 1 and waits for 0.6; the second moves it to 2 and clears
        // IsPreHit.
        AttackIndexInCycle++;
        var hits = HitTimes;
        if (hits != null && AttackIndexInCycle < hits.Length)
        {
            IsPreHit = true;
            _hitTime = hits[AttackIndexInCycle];
        }
        else
        {
            IsPreHit = false;
        }
    }

    public void OnEndAttackCycle()
    {
        if (AttackIndexInCycle < (HitTimes?.Length ?? 0))
            return;
        // The lock taken at the start of the cycle is released before End is called.
        if (IsMine && StateMachine != null)
            StateUtil.UnlockEnding(this);
        End(false);
    }

    public bool CheckTarget()
    {
        if (!IsMine)
            return true;
        var target = Target;
        if (!EngineObject.IsAlive(target) || target!.Healths.IsDead)
        {
            TargetIsDead?.Invoke(this);
            return false;
        }
        if (!CheckRange)
            return true;
        if (Vorn.Distance.XZIsMore(Unit.Position, target.Position, AttackRange))
        {
            OutOfRange?.Invoke(this);
            return false;
        }
        return true;
    }
}
