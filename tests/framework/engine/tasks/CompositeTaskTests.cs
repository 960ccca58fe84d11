/*
 * Drives tasks built from other tasks, along with cancellers, switchers, containers and smoothing,
 * through an engine whose clock moves only when a test steps it. A test starts the outer task with
 * TaskHelper.Execute, runs frames, and reads the ends that an Ends collector gathered in the order
 * they were raised. A task must be passed to Watch, or given ends.On, before it ends, or the
 * collector misses it. Frame counts are exact: a duration task steps until its time has passed and
 * ends only in the update after that.
 */
using Qap;
using Stage;
using Vorn.Pooling;
using Task = Qap.Task;

namespace Vorn.Tests.EngineLayer.Tasks;

public sealed class CompositeTaskTests : TaskTestBase
{
    private static Steps Wait(float seconds) => new Steps().WithDuration<Steps>(seconds);

    /// <summary>
    /// Returns the number of the frame, counted from 1, in which the task's end reached the
    /// collector, or -1 when 99 frames bring none. An end already collected before the call gives
    /// 1, so pass a collector that has not seen this task end.
    /// </summary>
    private int FramesUntilEnded(ITask task, Ends ends, double frame = 0.25)
    {
        for (var frames = 1; frames < 100; frames++)
        {
            Frame(frame);
            if (ends.Raised.Any(end => end.Task == task))
            {
                return frames;
            }
        }
        return -1;
    }

    [Fact]
    public void A_pair_ends_with_its_longer_child_and_stops_updating_the_shorter()
    {
        var ends = new Ends();
        var (short1, long2) = (ends.Watch(Wait(1)), ends.Watch(Wait(2)));
        var pair = ends.Watch(new PairTask().WithTasks(short1, long2));
        TaskHelper.Execute(pair);
        // At 0.25 s a frame the short child steps in frames 1 to 4 and ends in 5. The long one
        // steps in 1 to 8 and ends in 9, and the pair ends in that same frame, after it.
        var frames = FramesUntilEnded(pair, ends);
        Assert.Equal(9, frames);
        Assert.Equal([short1, long2, pair], ends.Raised.Select(end => end.Task));
        Assert.Equal(4, short1.Normalized.Count);
        Assert.Equal(8, long2.Normalized.Count);
    }

    [Fact]
    public void A_sequence_pair_starts_its_second_child_when_the_first_ends_and_steps_it_from_the_next_update()
    {
        var ends = new Ends();
        var (one, two) = (ends.Watch(Wait(0.5f)), ends.Watch(Wait(0.5f)));
        var pair = ends.Watch((SequencePairTask)SequenceTask.New(one, two));
        TaskHelper.Execute(pair);
        Frame(0.25);
        Frame(0.25);
        Frame(0.25);
        // Frames 1 and 2 were the first child's steps; frame 3 ended it and started the second,
        // which steps only from frame 4. Two waits of 0.5 s therefore take six frames, not four.
        Assert.Equal((TaskState.None, TaskState.Active), (one.State, two.State));
        Assert.Empty(two.Normalized);
        Frame(0.25);
        Assert.Single(two.Normalized);
        Frame(0.25);
        Frame(0.25);
        Assert.Equal([one, two, pair], ends.Raised.Select(end => end.Task));
        Assert.Equal(TaskState.None, pair.State);
    }

    [Fact]
    public void A_sequence_ends_with_its_last_child_and_an_early_stop_returns_every_child_to_its_pool()
    {
        var ends = new Ends();
        // ToArray runs the lazy query once; enumerating it again would take further tasks from the
        // pool.
        var children = Enumerable.Range(0, 3).Select(_ => ends.Watch(Task.New<Steps>(true).WithDuration<Steps>(0.25f)))
            .ToArray();
        var sequence = ends.Watch(new SequenceTask().WithTasks(children[0], children[1], children[2]));
        TaskHelper.Execute(sequence);
        // Each 0.25 s child needs one frame to step and one to end, so three take 3 × 2 = 6.
        Assert.Equal(6, FramesUntilEnded(sequence, ends));
        Assert.Equal([.. children, sequence], ends.Raised.Select(end => end.Task));
        Assert.All(ends.Raised, end => Assert.False(end.Cancelled));

        var again = Enumerable.Range(0, 3).Select(_ => Task.New<Steps>(true).WithDuration<Steps>(1)).ToArray();
        Assert.True(children.ToHashSet().SetEquals(again));
        var cancelled = new Ends();
        cancelled.Watch(again[0]);
        var early = new SequenceTask().WithTasks(again[0], again[1], again[2]);
        TaskHelper.Execute(early);
        Frame(0.25);
        early.Cancel();
        Assert.Equal([(again[0], null, true)], cancelled.Raised);
        Assert.Equal(0, early.TaskCount);
        // Only again[0] ever ran, so getting the same three back shows that cancelling also
        // released the two children that had not started.
        var third = Enumerable.Range(0, 3).Select(_ => Task.New<Steps>(true)).ToHashSet();
        Assert.Equal(again.ToHashSet(), third);

        Assert.Throws<IndexOutOfRangeException>(() => TaskHelper.Execute(new SequenceTask()));
    }

    [Fact]
    public void Children_that_no_pool_made_are_released_without_entering_one()
    {
        // Built with new instead of Task.New, so releasing it must not make it available to later
        // Task.New calls.
        var template = Wait(1);
        var sequence = new SequenceTask().WithTasks(template, Wait(1));
        TaskHelper.Execute(sequence);
        sequence.Cancel();
        Assert.NotSame(template, Task.New<Steps>(true));
    }

    [Fact]
    public void A_canceller_cancels_the_watched_task_or_stands_down_when_it_ends_by_itself()
    {
        var ends = new Ends();
        var watched = ends.Watch(new Idle());
        TaskHelper.Execute(watched);
        var fire = false;
        TaskHelper.CancelIf(watched, (_, context) => fire && (string?)context == "ctx", "ctx", onEnd: ends.On);
        Frame();
        Assert.Empty(ends.Raised);
        fire = true;
        Frame();
        // The watched task's cancelled end comes first. The canceller's own end follows through
        // onEnd and is a normal one, because its condition was met.
        Assert.Equal([(watched, null, true)], ends.Raised.Take(1));
        Assert.False(ends.Raised[1].Cancelled);

        ends.Raised.Clear();
        var alone = ends.Watch(new Idle());
        TaskHelper.Execute(alone);
        TaskHelper.CancelIf(alone, (_, _) => false, onEnd: ends.On);
        alone.Stop(false);
        Frame();
        // Here the watched task ends normally, which leaves the canceller nothing to cancel, so
        // its own end is the cancelled one.
        Assert.Equal([false, true], ends.Raised.Select(end => end.Cancelled));
    }

    [Fact]
    public void A_switcher_stops_one_task_and_starts_the_other()
    {
        var (from, to) = (new Idle(), new Idle());
        TaskHelper.Execute(from);
        var go = false;
        TaskHelper.Execute(new TaskSwitcherTask { Condition = _ => go, TaskToStop = from, TaskToSTart = to });
        Frame();
        Assert.Equal(TaskState.None, to.State);
        // The condition is read during a frame, so changing it does nothing until the next one,
        // which both stops and starts.
        go = true;
        Frame();
        Assert.Equal((TaskState.None, TaskState.Active), (from.State, to.State));
    }

    [Fact]
    public void Container_tasks_show_their_object_while_running_and_go_back_to_their_pool_when_stopped()
    {
        var pool = new Pool<DurationContainerTask>(_ => new DurationContainerTask(), 0, 0);
        var ends = new Ends();
        var task = ends.Watch(pool.Get());
        task.GameObject = new SceneObject("held");
        task.GameObject.SetActive(false);
        task.Argument = "a";
        TaskHelper.Execute(task);
        Assert.True(task.GameObject.ActiveSelf);
        task.Stop(true);
        // The first stop wins: this one must neither raise a second end nor put the task into the
        // pool twice.
        task.Stop(false);
        Assert.Equal([(task, "a", true)], ends.Raised);
        Assert.False(task.GameObject.ActiveSelf);
        Assert.Null(task.Argument);
        Assert.Equal(1, pool.Count);

        var again = ends.Watch(pool.Get());
        Assert.Same(task, again);
        TaskHelper.Execute(again);
        Frame();
        Assert.Equal(TaskState.None, again.State);
        Assert.False(ends.Raised[^1].Cancelled);
        Assert.Throws<NotImplementedException>(() => again.New());
    }

    [Fact]
    public void Smoothing_only_the_scale_leaves_position_and_rotation_and_lands_on_the_target()
    {
        var target = new SceneObject("moved").Transform;
        target.Position = new Vector3(1, 2, 3);
        target.Rotation = Quaternion.Euler(0, 30, 0);
        var task = new TransformSmoothTask
        {
            ApplyScale = true,
            SmoothTime = 0.1f,
            TargetScale = new Vector3(2, 2, 2),
            TargetPosition = new Vector3(9, 9, 9),
            TargetRotation = Quaternion.Euler(90, 0, 0),
        };
        task.With(target);
        var ends = new Ends();
        ends.Watch(task);
        TaskHelper.Execute(task);
        Frame();
        Assert.InRange(target.LocalScale.X, 1.0001f, 1.9999f);
        // Allows at most 99 further frames of 0.02 s, just under two seconds, for the scale to
        // settle.
        Assert.NotEqual(-1, FramesUntilEnded(task, ends, 0.02));
        Assert.True(new Vector3(2, 2, 2).Equals(target.LocalScale));
        Assert.True(new Vector3(1, 2, 3) == target.Position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 30, 0), target.Rotation) < 0.01f);
    }
}
