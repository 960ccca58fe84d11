/*
 * Reaches through a state to its machine's locks and queue, so the lock helpers need a state that
 * a machine has initialised. Clearing a lock can move the machine on within the call. The other
 * helpers return the state for chaining.
 */
using System;

namespace Vorn.States;

/// <summary>Helpers on a scheduled state: its machine's locks, and ending with a hand-over.</summary>
public static class StateUtil
{
    public static void LockEnding<T>(T state) where T : IState => state.StateMachine!.IsStateEndingLocked = true;

    public static void UnlockEnding<T>(T state) where T : IState => state.StateMachine!.IsStateEndingLocked = false;

    public static void LockNext<T>(T state) where T : IState => state.StateMachine!.IsNextStateLocked = true;

    public static void UnlockNext<T>(T state) where T : IState => state.StateMachine!.IsNextStateLocked = false;

    public static T EndWithLockNext<T>(T state) where T : IState
    {
        // Locked first, because End may finish at once and the machine would then begin the next
        // state.
        LockNext(state);
        state.End(false);
        return state;
    }

    public static T EndAndUnlockNext<T>(T state) where T : IState
    {
        // A state held by the lock is Ended by the time it clears, so unlocking deactivates it.
        state.End(false);
        UnlockNext(state);
        return state;
    }

    public static T OnEnded<T>(T state, Action<IState> action) where T : IState
    {
        state.Ended += action;
        return state;
    }

    /// <summary>Schedules the next state, clearing the queue, once this one has ended.</summary>
    public static T SheduleOnEnded<T>(T state, IState nextState) where T : IState
    {
        if (state.Status != StateStatus.Ended)
        {
            // Ended is raised while the status is still Ending, so this only queues nextState; the
            // machine begins it when told of the end.
            state.Ended += ended => ended.StateMachine!.SheduleState(nextState, true);
            return state;
        }
        if (state.StateMachine is { } machine && ReferenceEquals(machine.State, state))
        {
            machine.SheduleState(nextState, true);
        }
        return state;
    }

    /// <summary>True while the state is beginning or active.</summary>
    public static bool ActiveAndNotEnding(IState state) =>
        state.Status is StateStatus.Active or StateStatus.Beginning;
}
