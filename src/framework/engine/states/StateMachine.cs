using System;
using System.Collections.Generic;

namespace Vorn.States;

/// <summary>
/// A queue-driven state machine: one current state and a first-in-first-out queue of scheduled ones. A scheduled
/// state waits until the current one has been asked to end, has ended and has been deactivated. Two locks let a
/// state hold the machine: the ending lock keeps the current state from ending for a scheduled one, the next-state
/// lock keeps an ended state current.
/// </summary>
public partial class StateMachine<T> : IStateMachine
    where T : class, IState
{
    /// <summary>Written before every diagnostic line; an owner may replace it.</summary>
    public string LogPrefix;

    private bool _isStateEndingLocked;
    private bool _isNextStateLocked;
    private readonly Queue<T> _sheduledStates = new();

    public StateMachine() => LogPrefix = LogUtil.CreateLogPrefix("StateMachine");

    /// <summary>Raised after the new state has begun.</summary>
    public event Action<ChangedEventArgument<T?>>? StateChanged;

    /// <summary>Raised when the new state has become current, before it begins.</summary>
    public event Action<ChangedEventArgument<T?>>? StateChanging;

    public LoggingLevel LoggingLevel { get; set; }

    public IState? NextState { get; private set; }

    /// <summary>The current state; null when none.</summary>
    public T? State { get; private set; }

    IState? IStateMachine.State => State;

    public IState? NextSheduled => _sheduledStates.Count > 0 ? _sheduledStates.Peek() : null;

    public bool IsStateEndingLocked
    {
        get => _isStateEndingLocked;
        set
        {
            if (_isStateEndingLocked == value)
            {
                return;
            }
            _isStateEndingLocked = value;
            if (!value && State is { Status: StateStatus.Active } && _sheduledStates.Count > 0)
            {
                TryEndForNext(_sheduledStates.Peek(), CanEnd.No);
            }
        }
    }

    public bool IsNextStateLocked
    {
        get => _isNextStateLocked;
        set
        {
            if (_isNextStateLocked == value)
            {
                return;
            }
            _isNextStateLocked = value;
            if (!value && State is { Status: StateStatus.Ended })
            {
                DeactivateCurrentAndMaybeStartNextState();
            }
        }
    }

    /// <summary>
    /// Queues a state. An idle machine begins it at once (unless the next state is locked); otherwise the current
    /// state is asked to make way for the head of the queue, or made to, as <paramref name="forceEnd"/> says.
    /// </summary>
    public void SheduleState(T gameState, bool clearPrevious = false, CanEnd forceEnd = CanEnd.No)
    {
        gameState.Initialize(this);
        if (clearPrevious)
        {
            _sheduledStates.Clear();
        }
        _sheduledStates.Enqueue(gameState);
        var head = _sheduledStates.Peek();
        if (State != null && State.Status != StateStatus.Ended)
        {
            TryEndForNext(head, forceEnd);
            return;
        }
        if (!_isNextStateLocked && _sheduledStates.Count > 0)
        {
            _setCurrentAndActivate(_sheduledStates.Dequeue());
        }
    }

    /// <summary>The interface form; a state of another type is an invalid-cast error.</summary>
    public void SheduleState(IState gameState, bool clearPrevious) => SheduleState((T)gameState, clearPrevious);

    /// <summary>
    /// Force-ends the current state and every queued state that begins in its place, until none is current. The
    /// next-state lock still holds an ended state, which is then let go without being deactivated.
    /// </summary>
    public void StopAndClear()
    {
        while (State is { } current)
        {
            ForceEndCurrent();
            if (ReferenceEquals(State, current))
            {
                break;
            }
        }
        State = null;
    }

    public bool IsStateSheduled(Func<IState, bool> predicate)
    {
        foreach (var state in _sheduledStates)
        {
            if (predicate(state))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Deactivates the current state and begins the next, unless the next state is locked.</summary>
    public void OnStateEnded(IState gameState)
    {
        // Only the current state's end moves the machine on: a state ended elsewhere must not end its successor.
        if (!ReferenceEquals(gameState, State))
        {
            return;
        }
        Log(LoggingLevel.Basic, "ended", gameState);
        if (!_isNextStateLocked)
        {
            DeactivateCurrentAndMaybeStartNextState();
        }
    }
}
