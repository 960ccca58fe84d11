using System;
using Vorn;
using Vorn.Velto;

namespace Qap;

/// <summary>
/// A pooled task that owns a scene object and shows it while it runs. Stopping raises the end, returns the task to
/// its pool and hides the object in the same call; the host only drops the stale entry later.
/// </summary>
public class ContainerTask : GameObjectContainer, ITask, IClonable<ITask>
{
    public event Action<ITask, object?, bool>? End;

    public object? Argument { get; set; }

    public TaskState State { get; protected set; }

    public int ArrayIndex = -1;

    public virtual void OnStart()
    {
        State = TaskState.Active;
        GameObject?.SetActive(true);
    }

    /// <summary>Nothing: subclasses decide when they end.</summary>
    public virtual void Update()
    {
    }

    public virtual void Stop(bool isCancelled)
    {
        if (State == TaskState.Active)
        {
            _onStop(isCancelled);
        }
    }

    protected void _onStop(bool isCancelled)
    {
        State = TaskState.None;
        End?.Invoke(this, Argument, isCancelled);
        Dispose();
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        End = null;
        Argument = null;
        State = TaskState.None;
    }

    /// <summary>Nothing: the task went back to its pool when it stopped.</summary>
    public void OnHostRemoved()
    {
    }

    public void CopyTo(ITask target) => throw new NotImplementedException();

    public ITask New() => throw new NotImplementedException();

    public ITask Clone() => throw new NotImplementedException();
}

/// <summary>A container task that ends by itself after <see cref="Duration"/> seconds.</summary>
public class DurationContainerTask : ContainerTask
{
    private float _elapsedTime;

    public float Duration;

    public float ElapsedTime => _elapsedTime;

    public override void OnStart()
    {
        _elapsedTime = 0;
        base.OnStart();
    }

    public override void Update()
    {
        _elapsedTime += Stage.Time.DeltaTime;
        if (Duration <= _elapsedTime)
        {
            Stop(false);
        }
    }
}
