/*
 * Walks the host's task list to stop running tasks or to look one up. Stopping leaves the entry
 * where it is, since only the host's Update and Clear take entries out, so an index stays valid
 * while tasks stop. Ended tasks can therefore still be listed, and the methods that want running
 * ones check the state as well. Arguments are compared by reference: two separate boxes of the
 * number 5 do not match.
 */
using System;

namespace Qap;

// Stopping and finding listed tasks. Stopping may start others, so every walk reads the count again.
public sealed partial class TaskHost
{
    /// <summary>
    /// A null argument would match running tasks that carry none; ExecuteExclusiveForArgument makes
    /// no call in that case.
    /// </summary>
    public void StopAllTasksWithArgument(object endArgument, bool isCancelled)
    {
        // A matching task that an end handler newly lists lands at the end and is stopped in this
        // same walk.
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.State == TaskState.Active && ReferenceEquals(task.Argument, endArgument))
            {
                task.Stop(isCancelled);
            }
        }
    }

    public void StopAllTasksWithArgument<T>(object endArgument, bool isCancelled)
        where T : ITask
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i] is T task && task.State == TaskState.Active && ReferenceEquals(task.Argument, endArgument))
            {
                task.Stop(isCancelled);
            }
        }
    }

    /// <summary>
    /// The context reaches the predicate as a parameter, so a lambda need not capture it. T has no
    /// constraint, so state and stop go through the list entry.
    /// </summary>
    public void StopAllTasks<T, C>(Func<T, C, bool> predicate, C context, bool isCancelled)
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i] is T typed && _tasks[i].State == TaskState.Active && predicate(typed, context))
            {
                _tasks[i].Stop(isCancelled);
            }
        }
    }

    /// <summary>The first listed task, whatever its state, for which the callback holds.</summary>
    public ITask? FindTask(Func<ITask, bool> callback)
    {
        // A callback that lists a new task and returns false makes the next step of this foreach
        // throw.
        foreach (var task in _tasks)
        {
            if (callback(task))
            {
                return task;
            }
        }
        return null;
    }

    public ITask? FindTask<C>(C context, Func<ITask, C, bool> callback)
    {
        foreach (var task in _tasks)
        {
            if (callback(task, context))
            {
                return task;
            }
        }
        return null;
    }

    public T? FindTask<T, C>(C context, Func<T, C, bool> callback)
        where T : class
    {
        foreach (var task in _tasks)
        {
            if (task is T typed && callback(typed, context))
            {
                return typed;
            }
        }
        return null;
    }

    /// <summary>The first listed task with that argument, also one that has already ended.</summary>
    public ITask? GetTaskWithArgument(object endArgument)
    {
        foreach (var task in _tasks)
        {
            if (ReferenceEquals(task.Argument, endArgument))
            {
                return task;
            }
        }
        return null;
    }

    /// <summary>The first running task of type T with that argument.</summary>
    public T? GetTaskWithArgument<T>(object endArgument)
        where T : class, ITask
    {
        foreach (var task in _tasks)
        {
            // The state check passes over a task that has ended but awaits removal.
            if (task is T typed && task.State == TaskState.Active && ReferenceEquals(task.Argument, endArgument))
            {
                return typed;
            }
        }
        return null;
    }
}
