/*
 * Steps an attack through its phases by calling the driver, which keeps the timers and flags. The
 * constructor turns to a living target, or starts the first cycle if no turn is needed. Update
 * then serves one phase at a time: the ending countdown, the turn, or a step of the cycle.
 */
namespace Tovik.Vardelin;

/// <summary>Runs the cycles of an attacking driver: turning, the hit at its time, target checks, the next cycle.</summary>
public class AttackUnitDriverRoutine
{
    private readonly RotationUnitDriverRoutine _rotation;

    public AttackUnitDriverRoutine(IAttackDriverInternal driver)
    {
        // Set first, because Unit reads through Driver.
        Driver = driver;
        Unit.StopMovement();
        _rotation = new RotationUnitDriverRoutine(driver);
        if (driver.Target is { } target && target.IsAlive())
        {
            _rotation.DirectionToTarget(Unit, target);
            _rotation.Update();
        }
        if (!_rotation.IsRotating)
            driver.OnStartAttackCycle();
    }

    public IAttackDriverInternal Driver { get; }

    public Unit Unit => Driver.Unit;

    public bool IsRotating => _rotation.IsRotating;

    public void Update()
    {
        var driver = Driver;
        if (driver.IsAttackEnding)
        {
            if (driver.CheckElapsed())
                driver.OnEndAttackFinally();
            return;
        }
        if (_rotation.IsRotating)
        {
            AimAgain();
            _rotation.Update();
        }
        else if (!StepCycle(driver))
        {
            // A stopped step also skips the turning below, since the driver may be ending or have
            // lost its target.
            return;
        }
        if (driver.IsMine)
            Unit.UpdateTurnSpeedAndOrientation();
    }

    // One step of the running cycle; false when the step stopped early.
    private bool StepCycle(IAttackDriverInternal driver)
    {
        var cycleEnded = driver.CheckElapsed();
        // The end of the cycle forces a pending hit, so a long step or a hit time above 1 cannot
        // skip it.
        if (driver.IsPreHit && (cycleEnded || driver.AttackElapsed.Normalized >= driver.HitTime))
            driver.OnHit();
        // The hit's effects may have ended the driver.
        if (!IsActive(driver))
            return false;
        if (cycleEnded)
        {
            driver.OnEndAttackCycle();
            if (!IsActive(driver))
                return false;
            if (!driver.IsForcedAttack)
            {
                if (!driver.CheckTarget())
                    return false;
                AimAgain();
            }
            driver.OnStartAttackCycle();
        }
        if (!driver.IsPreHit && !driver.IsForcedAttack)
        {
            if (driver.Target == null || !driver.Target.IsAlive())
                return false;
            // This timer advances only after the hit. With cycles of 1 second and hits at 0.4,
            // each adds about 0.6 seconds, so a 2-second check falls in the fourth cycle.
            if (driver.TargetCheckElapsed())
            {
                if (!driver.CheckTarget())
                    return false;
                AimAgain();
            }
        }
        return true;
    }

    /// <summary>
    /// Without a living target the last direction is kept.
    /// </summary>
    private void AimAgain()
    {
        if (Driver.Target is { } target && target.IsAlive())
            _rotation.DirectionToTarget(Unit, target);
    }

    private static bool IsActive(IAttackDriverInternal driver) =>
        driver.Status is Vorn.States.StateStatus.Active or Vorn.States.StateStatus.Beginning;
}
