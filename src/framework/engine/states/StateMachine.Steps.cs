namespace Vorn.States;

// The machine's inner steps. Hooks and handlers may schedule, end or unlock states in the middle of any of them.
public partial class StateMachine<T>
{
    /// <summary>Asks the current state to make way for <paramref name="nextState"/>, or makes it.</summary>
    public void TryEndForNext(T nextState, CanEnd forceEnd)
    {
        // The state read here is used throughout, even if ending it has already made another state current.
        var current = State;
        if (current == null)
        {
            return;
        }
        var answer = forceEnd;
        if (forceEnd == CanEnd.No)
        {
            answer = current.CanEndCurrent(nextState);
            if (answer == CanEnd.No)
            {
                Log(LoggingLevel.Basic, "refused to end", current);
                return;
            }
        }
        if (current.Status is StateStatus.Beginning or StateStatus.Active)
        {
            Log(LoggingLevel.Basic, "ending", current);
            NextState = nextState;
            current.End(false);
        }
        if (answer == CanEnd.YesInstant && current.Status == StateStatus.Ending)
        {
            NextState = nextState;
            current.EndFinally(true);
        }
    }

    /// <summary>Clears the ending lock, then ends the current state at once.</summary>
    public void ForceEndCurrent()
    {
        if (_isStateEndingLocked)
        {
            IsStateEndingLocked = false;
        }
        var current = State;
        if (current == null)
        {
            return;
        }
        Log(LoggingLevel.Basic, "forced to end", current);
        switch (current.Status)
        {
            case StateStatus.Beginning or StateStatus.Active:
                current.End(true);
                break;
            case StateStatus.Ending:
                current.EndFinally(true);
                break;
        }
    }

    public void DeactivateCurrentAndMaybeStartNextState()
    {
        State?.OnDeactivateInternal();
        if (_sheduledStates.Count == 0)
        {
            State = null;
            return;
        }
        _setCurrentAndActivate(_sheduledStates.Dequeue());
    }

    private void _setCurrentAndActivate(T state)
    {
        var old = State;
        State = state;
        Log(LoggingLevel.Basic, "set", state);
        StateChanging?.Invoke(new ChangedEventArgument<T?>(old, state));
        state.OnBeginInternal(old);
        Log(LoggingLevel.Full, "begun", state);
        StateChanged?.Invoke(new ChangedEventArgument<T?>(old, state));
        state.OnAfterBeginInternal();
    }

    private void Log(LoggingLevel level, string step, IState state)
    {
        if (LoggingLevel >= level)
        {
            LogUtil.LogPrefix(LogPrefix, "State " + step + ": " + state);
        }
    }
}
