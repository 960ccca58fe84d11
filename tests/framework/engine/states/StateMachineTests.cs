/*
 * Checks the order in which StateMachine begins, ends and queues states, and how its two locks
 * hold that order up. A state is scheduled; an idle machine begins it, while a busy one queues it
 * and asks the current state whether it can end. When the current state has gone, the head of the
 * queue takes its place. The machine's events and the states write to one journal, so a single
 * list shows both sides in order. No clock is involved: every transition happens inside a call.
 */
using Vorn.States;

namespace Vorn.Tests.EngineLayer.States;

public sealed class StateMachineTests
{
    private readonly List<string> _journal = [];
    private readonly StateMachine<IState> _machine = new();

    public StateMachineTests()
    {
        // StateChanging is raised before the new state begins and StateChanged once it is active.
        _machine.StateChanging += e => _journal.Add($"changing {Name(e.OldValue)}>{Name(e.NewValue)}");
        _machine.StateChanged += e => _journal.Add($"changed {Name(e.OldValue)}>{Name(e.NewValue)}");
    }

    private static string Name(IState? state) => state?.ToString() ?? "null";

    private Recorded New(string name) => new(name, _journal);

    [Fact]
    public void An_idle_machine_begins_a_state_at_once_and_a_willing_state_makes_way_inside_the_call()
    {
        var a = New("A");
        var b = New("B");
        var afterBegin = "";
        // Catches the status during the event, to show that A is already Active by then.
        _machine.StateChanged += _ => afterBegin = a.Status.ToString();

        _machine.SheduleState(a);
        Assert.Equal(
            ["changing null>A", "A begin-event Beginning", "A begin ", "A active-event", "changed null>A"], _journal);
        Assert.Equal((StateStatus.Active, "Active"), (a.Status, afterBegin));
        // The current state isn't part of the queue.
        Assert.Null(_machine.NextSheduled);

        _journal.Clear();
        // A is deactivated before the machine announces the change, yet B still receives A as its
        // previous state. The status is still Ending while the Ended event runs.
        _machine.SheduleState(b);
        Assert.Equal(
            ["A ending-event", "A ended False", "A ended-event Ending", "A deactivated-event", "A deactivated",
                "changing A>B", "B begin-event Beginning", "B begin A", "B active-event", "changed A>B"],
            _journal);
        Assert.Equal((StateStatus.None, StateStatus.Active), (a.Status, b.Status));
        // NextState keeps pointing at B after B has become current, unlike NextSheduled, which
        // shows only what waits.
        Assert.Same(b, _machine.NextState);
        Assert.Same(b, _machine.State);

        // The deactivated state has lost its handlers.
        _journal.Clear();
        // Without another call to Listen only the overridden methods write to the journal.
        _machine.SheduleState(a);
        Assert.DoesNotContain(_journal, line => line.StartsWith("A ", StringComparison.Ordinal) && line.Contains("event"));
    }

    [Fact]
    public void A_refusing_state_keeps_the_queue_until_it_ends_by_itself_and_then_the_head_begins()
    {
        var a = New("A");
        // A refusal leaves A Active, not Ending, and B and C wait in the order they came.
        a.Answer = CanEnd.No;
        var (b, c, d) = (New("B"), New("C"), New("D"));
        _machine.SheduleState(a);
        _machine.SheduleState(b);
        _machine.SheduleState(c);
        Assert.Equal(StateStatus.Active, a.Status);
        Assert.True(_machine.IsStateSheduled(s => s == c));
        Assert.Same(b, _machine.NextSheduled);

        // A third schedule asks A to end for the head of the queue, not for the newcomer.
        a.Answer = CanEnd.Yes;
        _machine.SheduleState(d);
        Assert.Same(b, _machine.NextState);
        // The handover stops at B. B would agree to end as well, but C and D stay queued.
        Assert.Same(b, _machine.State);
        Assert.True(_machine.IsStateSheduled(s => s == d));
    }

    [Fact]
    public void A_slow_state_stays_ending_until_told_and_instant_answers_finish_it()
    {
        var a = New("A");
        // A agrees to end but doesn't finish, so B has to wait although nobody refused.
        a.Immediate = false;
        _machine.SheduleState(a);
        _machine.SheduleState(New("B"));
        Assert.Equal(StateStatus.Ending, a.Status);

        // A forced end from the machine finishes an ending state with the forced flag set.
        _machine.ForceEndCurrent();
        Assert.Equal([true], a.EndedFlags);
        Assert.Equal("B", _machine.State!.ToString());

        var slow = New("S");
        slow.Immediate = false;
        // The instant answer overrides Immediate: scheduling E finishes this state inside the call
        // and marks the end as forced.
        slow.Answer = CanEnd.YesInstant;
        _machine.SheduleState(slow, true, CanEnd.Yes);
        Assert.Same(slow, _machine.State);
        _machine.SheduleState(New("E"));
        Assert.Equal([true], slow.EndedFlags);
        Assert.Equal("E", _machine.State!.ToString());

        // An active state forced out goes through End, which finishes unforced.
        var active = (Recorded)_machine.State;
        _machine.ForceEndCurrent();
        Assert.Equal([false], active.EndedFlags);
    }

    [Fact]
    public void Ending_lock_refuses_for_asset_states_and_clearing_it_hands_over_at_once()
    {
        var a = new AssetState();
        var b = new AssetState();
        _machine.SheduleState(a);
        // The lock works through the base class's CanEndCurrent, which then answers No. Recorded
        // overrides that method, hence the asset states here.
        StateUtil.LockEnding(a);
        _machine.SheduleState(b);
        Assert.Equal((StateStatus.Active, StateStatus.None), (a.Status, b.Status));
        Assert.Equal(CanEnd.No, a.CanEndCurrent(b));

        // Clearing the lock looks at the queue again by itself; B needn't be scheduled a second
        // time.
        StateUtil.UnlockEnding(a);
        Assert.Equal((StateStatus.None, StateStatus.Active), (a.Status, b.Status));
        Assert.Equal(["active", "deactivated"], a.Steps);
    }

    [Fact]
    public void Next_lock_holds_an_ended_state_current_until_cleared()
    {
        var a = New("A");
        var b = New("B");
        _machine.SheduleState(a);
        // A goes through its end but stops at Ended and remains the current state, so B can only
        // queue.
        StateUtil.EndWithLockNext(a);
        _machine.SheduleState(b);
        Assert.Same(a, _machine.State);
        Assert.Equal(StateStatus.Ended, a.Status);
        Assert.Same(b, _machine.NextSheduled);

        // Releasing the lock completes A, whose status falls back to None, and begins B in the
        // same call.
        StateUtil.UnlockNext(a);
        Assert.Same(b, _machine.State);
        Assert.Equal(StateStatus.None, a.Status);

        StateUtil.EndWithLockNext(b);
        // The same lock seen from the machine's side. With nothing queued, clearing it leaves the
        // machine idle.
        _machine.IsNextStateLocked = false;
        Assert.Null(_machine.State);
    }

    [Fact]
    public void An_end_asked_for_while_beginning_comes_after_the_change_event()
    {
        var a = New("A");
        // The end is requested inside OnBegin but carried out only after StateChanged, so
        // listeners see a complete change first. Becoming idle afterwards raises no change event.
        a.BeginAction = () => a.End(false);
        _machine.SheduleState(a);
        Assert.Equal(
            ["changing null>A", "A begin-event Beginning", "A begin ", "A active-event", "changed null>A",
                "A ending-event", "A ended False", "A ended-event Ending", "A deactivated-event", "A deactivated"],
            _journal);
        Assert.Null(_machine.State);
    }

    [Fact]
    public void Stop_and_clear_ends_every_state_that_begins_in_the_place_of_the_last()
    {
        var (a, b, c) = (New("A"), New("B"), New("C"));
        _machine.SheduleState(a);
        // The ending lock is left on to show that StopAndClear gets through regardless.
        _machine.IsStateEndingLocked = true;
        // The refusal is needed to fill the queue; a willing A would give way to B at once.
        a.Answer = CanEnd.No;
        _machine.SheduleState(b);
        _machine.SheduleState(c);
        a.Answer = CanEnd.Yes;

        // Ending A lets B in, and ending B lets C in, so the call has to go on until nothing is
        // left. The three deactivations follow the order of the queue.
        _machine.StopAndClear();
        Assert.Null(_machine.State);
        Assert.Null(_machine.NextSheduled);
        Assert.All([a, b, c], state => Assert.Equal(StateStatus.None, state.Status));
        Assert.Equal(["A deactivated", "B deactivated", "C deactivated"],
            _journal.Where(line => line.EndsWith(" deactivated", StringComparison.Ordinal)));

        var alone = New("D");
        _machine.SheduleState(alone);
        // The plain case, with one running state and an empty queue.
        _machine.StopAndClear();
        Assert.Null(_machine.State);
        Assert.Equal(StateStatus.None, alone.Status);
    }

    [Fact]
    public void Scheduling_from_an_ended_handler_finishes_once_and_keeps_the_successor()
    {
        var a = New("A");
        var b = New("B");
        _machine.SheduleState(a);
        // Schedules B while A is still in the middle of ending. The instant answer could finish A
        // a second time from within its own handler; the single entry in EndedFlags shows that it
        // doesn't.
        a.Ended += _ => _machine.SheduleState(b, false, CanEnd.YesInstant);
        a.End(false);
        Assert.Single(a.EndedFlags);
        Assert.Same(b, _machine.State);
        Assert.Equal(StateStatus.Active, b.Status);
        // B begins once and still sees A as the state before it.
        Assert.Single(_journal, "B begin A");

        // A state that is no longer current ends nothing of its machine's.
        a.EndFinally(false);
        Assert.Same(b, _machine.State);
        Assert.Equal(StateStatus.Active, b.Status);
    }

    [Fact]
    public void Schedule_on_ended_hands_over_or_does_nothing_for_a_state_gone_from_the_machine()
    {
        var (a, b, c) = (New("A"), New("B"), New("C"));
        _machine.SheduleState(a);
        // A is still active, so this only arranges for B to follow; the handover comes with End.
        StateUtil.SheduleOnEnded(a, b);
        a.End(false);
        Assert.Same(b, _machine.State);

        // A ended and still current under the next lock hands over at once.
        StateUtil.EndWithLockNext(b);
        // B has already ended and its Ended event won't come again, so C is queued directly. The
        // next lock still holds B in place until it is cleared.
        StateUtil.SheduleOnEnded(b, c);
        Assert.Same(b, _machine.State);
        Assert.Same(c, _machine.NextSheduled);
        _machine.IsNextStateLocked = false;
        Assert.Same(c, _machine.State);

        StateUtil.EndWithLockNext(c);
        // Takes C out of the machine, so the request below has nothing to attach to and D never
        // enters the queue.
        _machine.StopAndClear();
        StateUtil.SheduleOnEnded(c, New("D"));
        Assert.Null(_machine.NextSheduled);
    }

    [Fact]
    public void The_interface_form_refuses_a_state_of_another_type()
    {
        var machine = new StateMachine<Recorded>();
        // The interface accepts any state at compile time, so the machine's own state type is
        // enforced by a cast when the call is made.
        IStateMachine asInterface = machine;
        Assert.Throws<InvalidCastException>(() => asInterface.SheduleState(new AssetState(), false));
    }
}
