using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>
/// A visual effect. The component on a template is an emitter: each emission takes an instance (pooled or a
/// fresh copy), places it and runs it as a task on the main host with the context as its argument. An instance
/// decides by itself when it has finished; the host's drop sends it back to its pool, or destroys it.
/// </summary>
public abstract partial class VisualEffect : PooledComponent, IEffectEmitter, IPrecachable, IVisualEffect, ITask,
    IClonable<ITask>
{
    private static Transform? _effectsContainer;

    /// <summary>Instances come from the template's component pool when set, else fresh copies are made.</summary>
    [Authored]
    internal bool _isPooled;

    private IEffectEmitter? _emitter;
    private bool _isPrecached;
    private bool _isEffectActive;

    public event Action<ITask, object?, bool>? End;

    public object? Argument { get; set; }

    public TaskState State { get; protected set; }

    public bool IsPooled
    {
        get => _isPooled;
        set => _isPooled = value;
    }

    public bool IsActive => _isEffectActive;

    /// <summary>The emitter of this template, made on first use.</summary>
    protected IEffectEmitter Emitter => _emitter ??= CreateEmitter();

    /// <summary>One container shared by all effects, kept across scene loads; made again when destroyed.</summary>
    protected static Transform EffectsContainer
    {
        get
        {
            if (!IsAlive(_effectsContainer))
            {
                var container = new SceneObject("");
                container.KeepAcrossLoads();
                _effectsContainer = container.Transform;
            }
            return _effectsContainer!;
        }
    }

    public abstract void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback);

    /// <summary>The warm-up routine the first time; none afterwards.</summary>
    public IEnumerator? Precache() => LogUtil.CheckFalse(ref _isPrecached) ? _precache() : null;

    public void Stop()
    {
        _isEffectActive = false;
        OnStopEffect();
    }

    void ITask.Update() => _taskUpdate();

    protected virtual void _taskUpdate()
    {
    }

    public virtual void OnStart()
    {
        _isEffectActive = true;
        State = TaskState.Active;
        SceneObject.SetActive(true);
    }

    /// <summary>The hard stop: ends the run at once.</summary>
    public virtual void Stop(bool isCancelled)
    {
        if (State == TaskState.Active)
        {
            OnEnd(isCancelled);
        }
    }

    protected void OnEnd(bool isCancelled)
    {
        State = TaskState.None;
        End?.Invoke(this, Argument, isCancelled);
    }

    protected virtual void OnStopEffect()
    {
    }

    /// <summary>Every subclass answers itself.</summary>
    protected virtual IEffectEmitter CreateEmitter() => throw new NotImplementedException();

    protected virtual IEnumerator? _precache() => null;

    /// <summary>Back to the pool, or destroyed; the next user gets no handler or argument of this one.</summary>
    public void OnHostRemoved()
    {
        End = null;
        Argument = null;
        Dispose();
    }

    public override void OnCreated(IPool pool)
    {
        base.OnCreated(pool);
        DestroyOnReturn = false;
        SceneObject.SetActive(false);
    }

    /// <summary>An instance stays inactive until it is started.</summary>
    public override void OnTaken() => SceneObject.SetActive(false);

    public void CopyTo(ITask target) => throw new NotImplementedException();

    public ITask New() => throw new NotImplementedException();

    public ITask Clone() => throw new NotImplementedException();

    protected override void OnDestroyed()
    {
        if (State == TaskState.Active)
        {
            Stop(true);
        }
    }

    /// <summary>Destroys the free instances of every effect template's pool.</summary>
    public static void ClearAllPooledEffects() => StaticPool.ClearComponentPool<VisualEffect>(_ => true);
}
