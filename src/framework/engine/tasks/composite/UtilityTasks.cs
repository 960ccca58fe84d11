using System;
using Stage;

namespace Qap;

/// <summary>Watches a task and cancels it when the condition holds; ends as cancelled when the task ends first.</summary>
public class ConditionalTaskCancellerTask : Task
{
    public object? Context;

    public Func<ConditionalTaskCancellerTask, object?, bool>? Condition;

    /// <summary>The task to watch.</summary>
    public ITask? Task;

    public override void Update()
    {
        if (Task is not { State: TaskState.Active })
        {
            Stop(true);
        }
        else if (Condition != null && Condition(this, Context))
        {
            Task.Stop(true);
            Stop(false);
        }
    }

    protected override void _reset() => Release();

    public override void OnHostRemoved()
    {
        base.OnHostRemoved();
        Release();
    }

    // A copy back in its pool holds nothing alive.
    private void Release()
    {
        Context = null;
        Condition = null;
        Task = null;
    }
}

/// <summary>When the condition holds, stops one task and starts another on the main host.</summary>
public class TaskSwitcherTask : Task
{
    public Func<TaskSwitcherTask, bool>? Condition;

    public Task? TaskToStop;

    public Task? TaskToSTart;

    public override void Update()
    {
        if (TaskToStop is not { State: TaskState.Active })
        {
            Stop(true);
        }
        else if (Condition != null && Condition(this))
        {
            TaskToStop.Stop(true);
            if (TaskToSTart != null)
            {
                TaskHelper.Execute(TaskToSTart);
            }
            Stop(false);
        }
    }
}

/// <summary>A base with a switch that subclasses read to skip their start.</summary>
public abstract class OmitStartTask : Task, IOmitStartTask
{
    [Authored]
    private bool _omitStart;

    public bool OmitStart
    {
        get => _omitStart;
        set => _omitStart = value;
    }

    public OmitStartTask WithOmitStart(bool value)
    {
        _omitStart = value;
        return this;
    }

    protected override void _reset() => _omitStart = false;

    public override void CopyTo(ITask target) => ((OmitStartTask)target)._omitStart = _omitStart;
}
