using System;

namespace Vorn.States;

/// <summary>A state that a <see cref="StateMachine{T}"/> begins, asks to end and deactivates.</summary>
public interface IState
{
    /// <summary>The machine that initialised the state.</summary>
    IStateMachine? StateMachine { get; }

    StateStatus Status { get; }

    event Action<IState>? Begin;

    event Action<IState>? Active;

    event Action<IState>? Ending;

    event Action<IState>? Ended;

    event Action<IState>? Deactivated;

    void Initialize(IStateMachine stateMachine);

    void End(bool forced);

    void EndFinally(bool forced);

    CanEnd CanEndCurrent(IState nextState);

    void OnBeginInternal(IState? previous);

    void OnAfterBeginInternal();

    void OnDeactivateInternal();
}

/// <summary>The machine as its states see it.</summary>
public interface IStateMachine
{
    /// <summary>While set, the current state is not ended for a scheduled one.</summary>
    bool IsStateEndingLocked { get; set; }

    /// <summary>While set, an ended state stays current instead of making way for the next.</summary>
    bool IsNextStateLocked { get; set; }

    IState? State { get; }

    /// <summary>The state for which the current state was last asked to end.</summary>
    IState? NextState { get; }

    /// <summary>The head of the queue, or null.</summary>
    IState? NextSheduled { get; }

    /// <summary>Called by a state that has reached <see cref="StateStatus.Ended"/>.</summary>
    void OnStateEnded(IState state);

    bool IsStateSheduled(Func<IState, bool> predicate);

    void SheduleState(IState gameState, bool clearPrevious);
}
