using System;
using Stage;

namespace Qap;

/// <summary>Whether a task is running on a host.</summary>
public enum TaskState
{
    /// <summary>Never started, finished or stopped.</summary>
    None = 0,
    Active = 1,
}

/// <summary>Work that spans frames, run by a <see cref="TaskHost"/>.</summary>
public interface ITask
{
    /// <summary>Raised once a run, with the task, its argument and whether it was interrupted.</summary>
    event Action<ITask, object?, bool>? End;

    /// <summary>Chosen by whoever starts the task; handed to the end handlers and searched by the host.</summary>
    object? Argument { get; set; }

    TaskState State { get; }

    void Update();

    /// <summary>Begins (or restarts) running.</summary>
    void OnStart();

    /// <summary>The host has dropped the task from its list.</summary>
    void OnHostRemoved();

    /// <summary>Ends the run now; <paramref name="isCancelled"/> when interrupted rather than finished.</summary>
    void Stop(bool isCancelled);
}

/// <summary>A task that holds child tasks.</summary>
public interface IContainerTask
{
    int TaskCount { get; }

    ITask GetTask(int index);
}

/// <summary>A task acting on an object; the exclusive start helpers look at it.</summary>
public interface ITargetableTask
{
    object? TaskTarget { get; }
}

/// <summary>A task that moves a transform.</summary>
public interface ITransformTask
{
    Transform? Transform { get; set; }
}

public interface INormalizedTime
{
    float NormalizedTime { get; }
}

public interface IOmitStartTask
{
    bool OmitStart { get; set; }
}
