using Vorn.States;

namespace Tovik.Vardelin;

// The driver machine as the unit uses it.
public partial class Unit
{
    /// <summary>The driver machine; made at creation on the master client, elsewhere by the first driver.</summary>
    public StateMachine<IUnitDriver>? SM { get; private set; }

    /// <summary>The current driver, or null.</summary>
    public IUnitDriver? Driver => SM?.State;

    /// <summary>A current driver exists and has not ended.</summary>
    public bool IsControlledByDriver => Driver is { } driver && driver.Status != StateStatus.Ended;

    public bool IsControlledByDriverOfType<T>() => IsControlledByDriver && Driver is T;

    /// <summary>A driver of type T waits in the queue; the current driver does not count.</summary>
    public bool HasSheduledDriverOfType<T>() => SM != null && SM.IsStateSheduled(static state => state is T);

    /// <summary>The machine's ending lock is set.</summary>
    public bool IsDriverLocked => SM is { IsStateEndingLocked: true };

    /// <summary>
    /// Schedules a driver with the queue cleared, so it replaces any that waited; forced, it also replaces the
    /// running one at once. A null driver stops the current driver and clears the machine.
    /// </summary>
    public void ApplyDriver(IUnitDriver? driver, bool forced)
    {
        if (driver == null)
        {
            SM?.StopAndClear();
            return;
        }
        SM ??= new DriverStateMachine(this);
        SM.SheduleState(driver, true, forced ? CanEnd.YesInstant : CanEnd.No);
    }

    /// <summary>Applies a new idle driver; forced, both locks of the machine are released first.</summary>
    public void ApplySimpleIdle(bool isForced)
    {
        if (isForced && SM != null)
        {
            SM.IsNextStateLocked = false;
            SM.IsStateEndingLocked = false;
        }
        ApplyDriver(new IdleDriver(), isForced);
    }
}
