using System;
using Stage;
using Vorn;
using Vorn.Pooling;
using Vorn.Velto;

namespace Qap;

/// <summary>
/// The base of task templates: data assets whose settings are copied into pooled run-time copies, which are
/// started on a host and go back to their pool when the host drops them.
/// </summary>
public abstract partial class Task : Asset, ITask, IClonable<ITask>, IPoolable, IDisposable
{
    public event Action<ITask, object?, bool>? End;

    private TaskState _state;
    private int _arrayIndex = -1;
    private bool _returnAfterStop;

    // The pool that made this object; a template or a plain copy has none and never enters one.
    private Pool<Task>? _pool;

    // Set while the object lies free in its pool, so that it is returned once.
    private bool _isInPool;

    public object? Argument { get; set; }

    public TaskState State => _state;

    /// <summary>Nothing in the runner reads it.</summary>
    public int ArrayIndex
    {
        get => _arrayIndex;
        set => _arrayIndex = value;
    }

    /// <summary>Whether the host's drop sends the object back to its pool.</summary>
    public bool ReturnAfterStop => _returnAfterStop;

    public abstract void Update();

    /// <summary>Begins running; every override keeps setting the state to active.</summary>
    protected virtual void _onStart() => _state = TaskState.Active;

    /// <summary>Releases what the run holds; runs while the state is still active.</summary>
    protected virtual void _onStop(bool isCancelled)
    {
    }

    /// <summary>Clears the run-time switches of a fresh pooled instance.</summary>
    protected virtual void _reset()
    {
    }

    public virtual void OnHostRemoved()
    {
        if (_returnAfterStop)
        {
            Dispose();
        }
    }

    /// <summary>Copies the authored settings into <paramref name="target"/>, which must be of this class.</summary>
    public virtual void CopyTo(ITask target) => _ = (Task)target;

    public virtual void OnCreated(IPool pool) => _pool = (Pool<Task>)pool;

    void ITask.OnStart() => _onStart();

    /// <summary>Ends the run: the stop hook, then the state, then <see cref="End"/>. Nothing when not running.</summary>
    public void Stop(bool isCancelled)
    {
        if (_state == TaskState.None)
        {
            return;
        }
        _onStop(isCancelled);
        _state = TaskState.None;
        End?.Invoke(this, Argument, isCancelled);
    }

    public void Cancel() => Stop(true);

    /// <summary>Clears handlers, argument and state, and returns the object to the pool that made it, once.</summary>
    public void Dispose()
    {
        _returnAfterStop = false;
        End = null;
        Argument = null;
        _state = TaskState.None;
        _arrayIndex = -1;
        if (_pool != null && !_isInPool)
        {
            _isInPool = true;
            _pool.Return(this);
        }
    }

    public void OnTaken()
    {
        _arrayIndex = -1;
        _isInPool = false;
    }

    public void Destroy() => VeltoUtil.DestroyObject(this);

    /// <summary>A plain engine copy: not pooled, settings not copied through <see cref="CopyTo"/>.</summary>
    public ITask New() => VeltoUtil.Clone(this);

    /// <summary>A plain engine copy with this task's settings copied into it.</summary>
    public Task Clone()
    {
        var copy = VeltoUtil.Clone(this);
        CopyTo(copy);
        return copy;
    }

    protected void SetState(TaskState state) => _state = state;

    /// <summary>Stops the task in the field when it runs, then clears the field.</summary>
    public static void StopAndNullTaskField<T>(ref T? field, bool isCancelled)
        where T : class, ITask
    {
        if (field == null)
        {
            return;
        }
        if (field.State == TaskState.Active)
        {
            field.Stop(isCancelled);
        }
        field = null;
    }

    /// <summary>Starts a child that a container updates itself, without a host.</summary>
    protected static void _startChildTask(Task? task)
    {
        if (task != null && IsAlive(task))
        {
            task._onStart();
        }
    }
}
