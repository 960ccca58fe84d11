/*
 * Pins down how a TaskHost lists, walks, ends and releases its tasks. TaskHelper.Execute puts
 * tasks on the main host, which the base class replaces for each test; tests then walk the list
 * directly with Host.Update or through whole engine frames. Ending and leaving the list are
 * separate steps: a stopped task raises its end at once but can stay listed until a later walk
 * removes it and returns a pooled one to its pool. Several tests work in that gap, where stopping
 * again, restarting and searching each have their own rule.
 */
using Qap;
using Stage;
using Task = Qap.Task;

namespace Vorn.Tests.EngineLayer.Tasks;

public sealed class TaskHostTests : TaskTestBase
{
    [Fact]
    public void At_most_999_tasks_are_added_per_update_and_restarts_are_not_counted()
    {
        var tasks = Enumerable.Range(0, 1200).Select(_ => new Idle()).ToArray();
        foreach (var task in tasks)
        {
            TaskHelper.Execute(task);
        }
        // The 201 tasks over the limit are dropped, not queued: they stay unstarted, and the count
        // of 1000 below shows that the next update doesn't add them either.
        Assert.Equal(999, Host.Tasks.Count);
        Assert.All(tasks[..999], task => Assert.Equal((TaskState.Active, 1), (task.State, task.Starts)));
        Assert.All(tasks[999..], task => Assert.Equal((TaskState.None, 0), (task.State, task.Starts)));

        // The allowance is used up at this point, yet a task already listed can still be
        // restarted.
        Host.StartTask(tasks[0]);
        Assert.Equal(2, tasks[0].Starts);

        // The walk renews the allowance, so a rejected task can be started afterwards.
        Host.Update();
        Host.StartTask(tasks[1100]);
        Assert.Equal(TaskState.Active, tasks[1100].State);
        Assert.Equal(1000, Host.Tasks.Count);
    }

    [Fact]
    public void A_task_started_during_the_walk_gets_its_first_update_in_the_same_walk()
    {
        var late = new Idle();
        // The new task joins the list while it is being walked, and the walk must reach it; going
        // only as far as the count at the beginning would leave its Updates at 0.
        var first = new Idle { OnUpdate = _ => TaskHelper.Execute(late) };
        TaskHelper.Execute(first);
        Host.Update();
        Assert.Equal(1, late.Updates);
    }

    [Fact]
    public void A_pooled_task_that_stops_itself_ends_at_once_and_returns_clean_at_the_next_walk()
    {
        var ends = new Ends();
        var task = Task.New<Idle>(true);
        task.OnUpdate = self => self.Stop(false);
        ends.Watch(task);
        TaskHelper.Execute(task, argument: "ctx");
        Host.Update();
        Assert.Equal([(task, "ctx", false)], ends.Raised);
        // It stays listed, with its argument, until the next walk, so the list isn't changed under
        // the walk in progress.
        Assert.Contains(task, Host.Tasks);

        task.Stop(true);
        Assert.Single(ends.Raised);

        Host.Update();
        Assert.Empty(Host.Tasks);
        Assert.Null(task.Argument);
        Assert.Same(task, Task.New<Idle>(true));
        // The task is back from the pool and not started, so stopping it raises nothing.
        task.Stop(false);
        Assert.Single(ends.Raised);
    }

    [Fact]
    public void A_task_restarted_before_the_next_walk_is_listed_once_and_pooled_once()
    {
        var task = Task.New<Idle>(true);
        TaskHelper.Execute(task);
        task.Stop(false);
        // The entry from the first start is still in the list and must be reused; a second one
        // would give two updates per walk.
        TaskHelper.Execute(task);
        Host.Update();
        Assert.Equal((1, 1), (Host.Tasks.Count, task.Updates));

        task.Stop(false);
        Host.Update();
        Assert.Empty(Host.Tasks);
        Assert.Same(task, Task.New<Idle>(true));
        // A second request must give another object. If the task had been pooled twice, two owners
        // would now share it.
        Assert.NotSame(task, Task.New<Idle>(true));
    }

    [Fact]
    public void Arguments_decide_what_the_exclusive_start_cancels()
    {
        var ends = new Ends();
        var (a, b, c) = (ends.Watch(new Idle()), ends.Watch(new Idle()), new Idle());
        TaskHelper.Execute(a, argument: "unit");
        // Starting again without an argument keeps the one already set.
        TaskHelper.Execute(a);
        Assert.Equal("unit", a.Argument);

        TaskHelper.ExecuteExclusiveForArgument(b, null);
        Assert.Empty(ends.Raised);
        Assert.Null(b.Argument);

        TaskHelper.ExecuteExclusiveForArgument(c, "unit");
        Assert.Equal([(a, "unit", true)], ends.Raised);
        Assert.Equal(TaskState.Active, c.State);

        // An ended task still listed is found by the plain search only.
        Assert.Same(a, Host.GetTaskWithArgument("unit"));
        // The typed search skips the ended task a, although it comes earlier in the list and has
        // the same argument.
        Assert.Same(c, Host.GetTaskWithArgument<Idle>("unit"));
        c.Stop(false);
        Assert.Null(Host.GetTaskWithArgument<Idle>("unit"));
        Assert.Same(b, Host.FindTask(1, (t, _) => t.Argument == null));
    }

    [Fact]
    public void A_duration_task_steps_until_its_time_has_passed_and_ends_in_the_next_update()
    {
        var ends = new Ends();
        var task = ends.Watch(new Steps().WithDuration<Steps>(0.5f));
        TaskHelper.Execute(task);
        for (var i = 0; i < 3; i++)
        {
            Frame(0.2);
        }
        // Each step is 0.2 / 0.5 = 0.4 of the duration. The fraction isn't capped while stepping,
        // so the last step sees 1.2; it reads 1 only after the end.
        Assert.Equal([0.4f, 0.8f, 1.2f], task.Normalized.Select(v => MathF.Round(v, 4)));
        Assert.Empty(ends.Raised);
        Frame(0.2);
        Assert.Equal([(task, null, false)], ends.Raised);
        Assert.Equal(1, task.DurationNormalized);

        // With no duration set, the first update ends the task without a single step.
        var instant = ends.Watch(new Steps());
        TaskHelper.Execute(instant);
        Frame(0.2);
        Assert.Empty(instant.Normalized);
        Assert.Equal(TaskState.None, instant.State);
    }

    [Fact]
    public void Clear_cancels_what_runs_tells_everything_and_empties_the_list()
    {
        var ends = new Ends();
        var running = ends.Watch(Task.New<Idle>(true));
        var ended = ends.Watch(Task.New<Idle>(true));
        TaskHelper.Execute(running);
        TaskHelper.Execute(ended);
        ended.Stop(false);
        Host.Clear();
        // The task that had already ended is not reported again; only the running one gets a
        // cancelled end.
        Assert.Equal([(ended, null, false), (running, null, true)], ends.Raised);
        Assert.Empty(Host.Tasks);
        var again = new[] { Task.New<Idle>(true), Task.New<Idle>(true) };
        Assert.Equal(new HashSet<Idle> { running, ended }, again.ToHashSet());
    }

    [Fact]
    public void Pooled_clones_copy_the_template_settings_and_plain_copies_never_enter_a_pool()
    {
        var template = new Steps().WithDuration<Steps>(3);
        var copy = (Steps)template.GetPooledClone(true);
        Assert.NotSame(template, copy);
        Assert.Equal(3, copy.Duration);

        template.Dispose();
        // Cloned after the template was disposed, so the duration of 3 also shows that disposing a
        // task no pool made leaves its settings alone.
        var plain = (Steps)template.Clone();
        plain.Dispose();
        Assert.Equal(3, plain.Duration);
        Assert.NotSame(template, template.GetPooledClone(true));
        Assert.NotSame(plain, template.GetPooledClone(true));
        Assert.Throws<InvalidCastException>(() => template.CopyTo(new Idle()));
    }

    [Fact]
    public void The_host_runs_by_itself_across_a_scene_load()
    {
        Scenes.Register("Other", _ => { });
        var task = new Idle();
        TaskHelper.Execute(task);
        // These frames go through the engine, not Host.Update, so two updates prove that the host
        // is still being driven after the load.
        Scenes.Load("Other");
        Frame();
        Frame();
        Assert.Equal(2, task.Updates);
    }
}
