/*
 * Gives asset-based states their run by forwarding the interface members to one StateRun, which
 * keeps the status, the handlers and the machine. The run calls back through IStateHooks, whose
 * explicit members lead to the protected virtual methods that subclasses override. A machine calls
 * Initialize on scheduling, then OnBeginInternal, OnAfterBeginInternal, the end steps and
 * OnDeactivateInternal.
 */
using System;
using Stage;

namespace Vorn.States;

/// <summary>A state authored as a data asset; refuses to make way while its machine's ending is locked.</summary>
public abstract class StateSOBase : Asset, IState, IStateHooks
{
    private readonly StateRun _run = new();

    /// <summary>
    /// Handlers live in the run, which drops them on deactivation, so a state scheduled again needs
    /// them added again.
    /// </summary>
    public event Action<IState>? Begin
    {
        add => _run.Begin += value;
        remove => _run.Begin -= value;
    }

    public event Action<IState>? Active
    {
        add => _run.Active += value;
        remove => _run.Active -= value;
    }

    public event Action<IState>? Ending
    {
        add => _run.Ending += value;
        remove => _run.Ending -= value;
    }

    public event Action<IState>? Ended
    {
        add => _run.Ended += value;
        remove => _run.Ended -= value;
    }

    public event Action<IState>? Deactivated
    {
        add => _run.Deactivated += value;
        remove => _run.Deactivated -= value;
    }

    public IStateMachine? StateMachine => _run.Machine;

    public StateStatus Status
    {
        get => _run.Status;
        protected set => _run.Status = value;
    }

    public void Initialize(IStateMachine stateMachine)
    {
        _run.Machine = stateMachine;
        OnInitialized();
    }

    /// <summary>
    /// While the state is beginning, the request is only remembered; OnAfterBeginInternal carries
    /// it out.
    /// </summary>
    public void End(bool forced) => _run.End(this, this, forced);

    /// <summary>Finishes the ending: the ended hook and event, then the machine is told. Once a run.</summary>
    public void EndFinally(bool forced) => _run.EndFinally(this, this, forced);

    public void OnBeginInternal(IState? previous) => _run.OnBeginInternal(this, this, previous);

    public void OnAfterBeginInternal() => _run.OnAfterBeginInternal(this);

    public void OnDeactivateInternal() => _run.OnDeactivateInternal(this, this);

    /// <summary>
    /// Not consulted when scheduling forces the end. An override that leaves out this check also
    /// ignores the ending lock.
    /// </summary>
    public virtual CanEnd CanEndCurrent(IState nextState) =>
        StateMachine is { IsStateEndingLocked: true } ? CanEnd.No : CanEnd.Yes;

    protected virtual void OnActive()
    {
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnBegin(IState? previous)
    {
    }

    /// <summary>False keeps the state <see cref="StateStatus.Ending"/> after an unforced end.</summary>
    protected virtual bool IsImmediateEnd() => true;

    protected virtual void OnEnding(bool forced)
    {
    }

    protected virtual void OnEnded(bool forced)
    {
    }

    /// <summary>
    /// Runs after the Deactivated event, with the status already None, just before the handlers are
    /// dropped.
    /// </summary>
    protected virtual void _onDeactivated()
    {
    }

    /// <summary>
    /// Raises the event alone, without changing the status or telling the machine.
    /// </summary>
    protected void InvokeOnEnding() => _run.Ending?.Invoke(this);

    protected void InvokeOnEnded() => _run.Ended?.Invoke(this);

    void IStateHooks.OnBegin(IState? previous) => OnBegin(previous);

    void IStateHooks.OnActive() => OnActive();

    bool IStateHooks.IsImmediateEnd() => IsImmediateEnd();

    void IStateHooks.OnEnding(bool forced) => OnEnding(forced);

    void IStateHooks.OnEnded(bool forced) => OnEnded(forced);

    void IStateHooks.OnDeactivated() => _onDeactivated();
}
