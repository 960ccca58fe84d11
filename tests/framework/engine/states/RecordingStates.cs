/*
 * Provides two states for the state machine tests. Recorded writes its overrides and events into a
 * journal it shares with the test, so their order relative to other states and to the machine can
 * be compared line by line. AssetState keeps only a short list of its own and leaves the decision
 * about ending to its base class.
 */
using Vorn.States;

namespace Vorn.Tests.EngineLayer.States;

/// <summary>A state that writes each step of its run, and each of its events, into a shared journal.</summary>
internal sealed class Recorded : State
{
    private readonly List<string> _journal;

    public Recorded(string name, List<string> journal)
    {
        Name = name;
        _journal = journal;
        Listen();
    }

    public string Name { get; }

    /// <summary>
    /// Can be changed while the state runs, so one state may refuse first and agree later.
    /// </summary>
    public CanEnd Answer = CanEnd.Yes;

    /// <summary>
    /// When false, the state stays in Ending until something else finishes it.
    /// </summary>
    public bool Immediate = true;

    /// <summary>
    /// Runs inside OnBegin, before the Active event, which lets a test call back into the state
    /// while it is still beginning.
    /// </summary>
    public Action? BeginAction;

    /// <summary>
    /// Gets one entry for each finish, so its length also reveals a state that was finished twice.
    /// </summary>
    public readonly List<bool> EndedFlags = [];

    /// <summary>Events are dropped on deactivation; a state scheduled again listens again.</summary>
    public void Listen()
    {
        Begin += s => _journal.Add(Name + " begin-event " + s.Status);
        Active += _ => _journal.Add(Name + " active-event");
        Ending += _ => _journal.Add(Name + " ending-event");
        Ended += s => _journal.Add(Name + " ended-event " + s.Status);
        Deactivated += _ => _journal.Add(Name + " deactivated-event");
    }

    public override CanEnd CanEndCurrent(IState nextState) => Answer;

    protected override void OnBegin(IState? previous)
    {
        // The previous state must be null or a Recorded, otherwise the cast throws. Null leaves
        // the name blank, as in "A begin ".
        _journal.Add(Name + " begin " + ((Recorded?)previous)?.Name);
        BeginAction?.Invoke();
    }

    protected override bool IsImmediateEnd() => Immediate;

    protected override void OnEnded(bool forced)
    {
        EndedFlags.Add(forced);
        _journal.Add(Name + " ended " + forced);
    }

    protected override void OnDeactivated() => _journal.Add(Name + " deactivated");

    public override string ToString() => Name;
}

internal sealed class AssetState : StateSOBase
{
    public readonly List<string> Steps = [];

    protected override void OnActive() => Steps.Add("active");

    protected override void _onDeactivated() => Steps.Add("deactivated");
}
