using System;
using System.Collections.Generic;
using Stage;

namespace Qap;

/// <summary>
/// Runs tasks frame by frame: each engine frame every listed task that runs gets one update, and a task that has
/// stopped is dropped at the next walk. At most 999 tasks are added per host update.
/// </summary>
public sealed partial class TaskHost
{
    private const int AddedLimit = 1000;

    private static TaskHost? _taskHost;

    private int _currentFrame;
    private int _lastAddedFrame;
    private int _addedCounter;
    private readonly List<ITask> _tasks = [];

    // A task stopped and started again before the next walk is still listed; it must not be listed twice.
    private readonly HashSet<ITask> _listed = new(ReferenceEqualityComparer.Instance);
    private readonly TaskHostComponent _taskHostComponent;

    /// <summary>Makes the host with a scene object named "TaskHost" that drives it and survives scene loads.</summary>
    public TaskHost()
    {
        var driver = new SceneObject("TaskHost");
        _taskHostComponent = driver.AddComponent<TaskHostComponent>();
        _taskHostComponent.TaskHost = this;
        driver.KeepAcrossLoads();
    }

    /// <summary>The shared host, made on first use.</summary>
    public static TaskHost Main
    {
        get => _taskHost ??= new TaskHost();
        set => _taskHost = value;
    }

    public List<ITask> Tasks => _tasks;

    /// <summary>The scene-side driver of this host.</summary>
    public TaskHostComponent Component => _taskHostComponent;

    /// <summary>Lists a task that is not running (within the limit) and starts or restarts it.</summary>
    public void StartTask(ITask task)
    {
        if (task.State == TaskState.None && !_listed.Contains(task))
        {
            if (_currentFrame == _lastAddedFrame)
            {
                if (++_addedCounter >= AddedLimit)
                {
                    return;
                }
            }
            else
            {
                _lastAddedFrame = _currentFrame;
                _addedCounter = 1;
            }
            _tasks.Add(task);
            _listed.Add(task);
        }
        task.OnStart();
    }

    /// <summary>
    /// One walk: running tasks are updated, stopped ones dropped and told. Tasks added during the walk are reached
    /// in the same walk.
    /// </summary>
    public void Update()
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.State != TaskState.None)
            {
                task.Update();
                continue;
            }
            _tasks.RemoveAt(i);
            _listed.Remove(task);
            i--;
            task.OnHostRemoved();
        }
        _currentFrame++;
    }

    /// <summary>Cancels every running task, tells every listed task it was dropped, and empties the list.</summary>
    public void Clear()
    {
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.State == TaskState.Active)
            {
                task.Stop(true);
            }
            task.OnHostRemoved();
        }
        _tasks.Clear();
        _listed.Clear();
    }
}
