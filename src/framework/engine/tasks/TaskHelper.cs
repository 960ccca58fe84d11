using System;
using Stage;
using Vorn.Velto;

namespace Qap;

/// <summary>Starting tasks on a host (the main one when none is given), alone or exclusively, and chaining.</summary>
public static partial class TaskHelper
{
    /// <summary>Starts the task; a non-null argument replaces the task's, a null one leaves it.</summary>
    public static T Execute<T>(T task, TaskHost? host = null, object? argument = null)
        where T : ITask
    {
        host ??= TaskHost.Main;
        if (argument != null)
        {
            task.Argument = argument;
        }
        host.StartTask(task);
        return task;
    }

    /// <summary>Cancels the running tasks that carry the argument (none for null), then starts this one with it.</summary>
    public static T ExecuteExclusiveForArgument<T>(T task, object? argument, TaskHost? host = null)
        where T : ITask
    {
        host ??= TaskHost.Main;
        if (argument != null)
        {
            host.StopAllTasksWithArgument(argument, true);
        }
        task.Argument = argument;
        host.StartTask(task);
        return task;
    }

    /// <summary>As <see cref="ExecuteExclusiveForArgument{T}"/> with the task's target as the argument.</summary>
    public static T ExecuteExclusive<T>(T task, TaskHost? host = null)
        where T : ITask, ITargetableTask =>
        ExecuteExclusiveForArgument(task, task.TaskTarget, host);

    /// <summary>Cancels the first listed task of exactly this type on the same target, then starts this one.</summary>
    public static T ExecuteTypeExclusive<T>(T task, object? argument, TaskHost? host = null)
        where T : ITask, ITargetableTask
    {
        host ??= TaskHost.Main;
        var type = task.GetType();
        foreach (var listed in host.Tasks)
        {
            if (listed.GetType() == type && ReferenceEquals(((ITargetableTask)listed).TaskTarget, task.TaskTarget))
            {
                listed.Stop(true);
                break;
            }
        }
        task.Argument = argument;
        host.StartTask(task);
        return task;
    }

    /// <summary>Watches the task and cancels it when the callback holds; returns the watched task.</summary>
    public static ITask CancelIf(ITask task, Func<ConditionalTaskCancellerTask, object?, bool> callback,
        object? context = null, TaskHost? host = null, object? argument = null,
        Action<ITask, object?, bool>? onEnd = null)
    {
        var canceller = Task.New<ConditionalTaskCancellerTask>(true);
        canceller.Context = context;
        canceller.Condition = callback;
        canceller.Task = task;
        Execute(canceller, host, argument);
        if (onEnd != null)
        {
            canceller.End += onEnd;
        }
        return task;
    }

    /// <summary>A pooled copy of the template; null stays null.</summary>
    public static T? CopyPooled<T>(T? task, bool returnToPoolAfterStop)
        where T : Task =>
        (T?)task?.GetPooledClone(returnToPoolAfterStop);

    /// <summary>A plain engine copy.</summary>
    public static T New<T>(T task)
        where T : Task =>
        VeltoUtil.Clone(task);

    public static T WithArgument<T>(T task, object? argument)
        where T : ITask
    {
        task.Argument = argument;
        return task;
    }

    public static T WithCallback<T>(T task, Action<ITask, object?, bool> callback)
        where T : ITask
    {
        task.End += callback;
        return task;
    }

    public static ITransformTask With(ITransformTask task, Transform? transform)
    {
        task.Transform = transform;
        return task;
    }
}
