/*
 * Two effects that work out for themselves when they are over. Each checks its condition in
 * _taskUpdate and then calls Stop(false): one waits for the end clip begun by OnStopEffect, the
 * other watches an animator or particle systems. Each class passes its own pool field by ref to
 * the base helpers that emit and precache.
 */
using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>An effect that runs until stopped; its soft stop plays its end clip and it ends when that is over.</summary>
public class AnimationEffect : VisualEffect
{
    [Authored]
    public string _endAnimation = "";

    private Animation? _animation;
    private bool _isEnding;
    private Pool<AnimationEffect>? _resourcePool;

    protected override void OnCreated()
    {
        base.OnCreated();
        _animation = GetComponent<Animation>();
    }

    public override void OnStart()
    {
        // A pooled instance may still carry the flag from its last run, which would end the new
        // run at its first update.
        _isEnding = false;
        base.OnStart();
    }

    protected override void OnStopEffect()
    {
        // Without an Animation component no clip plays, and the next update ends the effect.
        _isEnding = true;
        _animation?.Play(_endAnimation);
    }

    protected override void _taskUpdate()
    {
        // The pattern also matches a null animation. Before the soft stop, an idle animation
        // doesn't end the effect.
        if (_isEnding && _animation is not { IsPlaying: true })
        {
            Stop(false);
        }
    }

    protected override IEffectEmitter CreateEmitter() => this;

    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback) =>
        EmitInstance(ref _resourcePool, _isPooled, false, position, rotation, context, effectTaskCallback);

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}

/// <summary>An effect that ends when its animator's state has played through, or else its particles have died.</summary>
public class AnimatorParticleEffect : VisualEffect
{
    [Authored]
    public bool IsAutoStop = true;

    private ParticleSystem[] _particleSystems = [];
    private Animator? _animator;
    private Pool<AnimatorParticleEffect>? _resourcePool;

    public Animator? Animator => _animator;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Passing true includes inactive children. The list is taken once, so systems added later
        // aren't watched.
        _particleSystems = GetComponentsInChildren<ParticleSystem>(true);
        _animator = GetComponentInChildren<Animator>(true);
    }

    protected override void _taskUpdate()
    {
        if (!IsAutoStop)
        {
            return;
        }
        // A living animator alone decides; the return below keeps particles from being considered
        // even while its state is unfinished.
        if (IsAlive(_animator))
        {
            // Only layer 0 counts. A normalized time of 0.8 is still in the first pass and 1.2 is
            // past it; a running transition delays the stop.
            if (_animator!.GetCurrentStateInfo(0).NormalizedTime > 1 && !_animator.IsInTransition(0))
            {
                Stop(false);
            }
            return;
        }
        // One living system keeps the effect going. With no systems at all, the loop falls through
        // and the effect stops at once.
        foreach (var system in _particleSystems)
        {
            if (system.IsAlive(false))
            {
                return;
            }
        }
        Stop(false);
    }

    protected override IEffectEmitter CreateEmitter() => this;

    /// <summary>A fresh copy goes under the shared effects container.</summary>
    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback) =>
        EmitInstance(ref _resourcePool, _isPooled, true, position, rotation, context, effectTaskCallback);

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}
