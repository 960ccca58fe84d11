using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>A driver made in code; never sent to other clients.</summary>
public abstract class UnitDriver : State, IUnitDriver
{
    private Unit _unit = null!;

    public int Priority;

    public virtual UnitBrain? Brain => Unit.Brain;

    public virtual Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    int IUnitDriver.Priority => Priority;

    public virtual bool IsMine => Unit.IsMine;

    /// <summary>
    /// Whether the current driver makes way for the next one scheduled without force: death at once, an ability's
    /// special action never, a locked machine never, anything else after a normal end.
    /// </summary>
    public static CanEnd CanEndCurrentDriver(IState currentState, IState nextState)
    {
        if (nextState is DeadDriver)
            return CanEnd.YesInstant;
        if (currentState is SpecialDriver)
            return CanEnd.No;
        if (currentState.StateMachine is { IsStateEndingLocked: true })
            return CanEnd.No;
        return CanEnd.Yes;
    }

    public override CanEnd CanEndCurrent(IState nextState) => CanEndCurrentDriver(this, nextState);

    protected override void OnInitialized()
    {
        if (StateMachine is Unit.DriverStateMachine machine)
            Unit = machine.Unit;
    }

    public virtual void OnCreatedVisually()
    {
    }

    public virtual void OnDistanceEnable(bool enabled)
    {
    }

    public abstract void Update();
}
