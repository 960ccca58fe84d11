using System;

namespace Vorn.States;

/// <summary>The hooks through which a state's run reaches the state class's own overridable operations.</summary>
internal interface IStateHooks
{
    void OnBegin(IState? previous);

    void OnActive();

    bool IsImmediateEnd();

    void OnEnding(bool forced);

    void OnEnded(bool forced);

    void OnDeactivated();
}

/// <summary>
/// One state's run, shared by both state bases: its status, its events and the steps from beginning to
/// deactivation.
/// </summary>
internal sealed class StateRun
{
    public Action<IState>? Begin;
    public Action<IState>? Active;
    public Action<IState>? Ending;
    public Action<IState>? Ended;
    public Action<IState>? Deactivated;
    public IStateMachine? Machine;
    public StateStatus Status;

    // An end asked for while beginning waits until the begin has completed.
    private bool _wantsEnd;
    private bool _wantsEndForced;

    // Set when the run has finished; a handler of the end may reach EndFinally again, which must not finish twice.
    private bool _finished;

    public void OnBeginInternal(IState state, IStateHooks hooks, IState? previous)
    {
        _finished = false;
        _wantsEnd = false;
        Status = StateStatus.Beginning;
        Begin?.Invoke(state);
        hooks.OnBegin(previous);
        Status = StateStatus.Active;
        hooks.OnActive();
        Active?.Invoke(state);
    }

    public void OnAfterBeginInternal(IState state)
    {
        if (_wantsEnd)
        {
            _wantsEnd = false;
            state.End(_wantsEndForced);
        }
    }

    public void End(IState state, IStateHooks hooks, bool forced)
    {
        if (Status == StateStatus.Beginning)
        {
            _wantsEnd = true;
            _wantsEndForced = forced;
            return;
        }
        if (Status == StateStatus.Active)
        {
            Status = StateStatus.Ending;
            hooks.OnEnding(forced);
            Ending?.Invoke(state);
        }
        if (Status == StateStatus.Ending && (forced || hooks.IsImmediateEnd()))
        {
            state.EndFinally(false);
        }
    }

    public void EndFinally(IState state, IStateHooks hooks, bool forced)
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        hooks.OnEnded(forced);
        Ended?.Invoke(state);
        Status = StateStatus.Ended;
        Machine?.OnStateEnded(state);
    }

    public void OnDeactivateInternal(IState state, IStateHooks hooks)
    {
        Status = StateStatus.None;
        Deactivated?.Invoke(state);
        hooks.OnDeactivated();
        Begin = null;
        Active = null;
        Ending = null;
        Ended = null;
        Deactivated = null;
    }
}
