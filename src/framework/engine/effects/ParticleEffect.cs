using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>
/// An effect of particle systems: after its start delay it emits until stopped, for its emission time, or in one
/// burst, and ends once its duration has passed (in the until-stop mode, once its particles have died out).
/// </summary>
public class ParticleEffect : VisualEffect
{
    public const float MinimumParticlesTimeCheck = 0.1f;

    public enum EmitMode
    {
        UntilStop = 0,
        EmitTime = 1,
        EmitOnce = 2,
    }

    [Authored] public EmitMode _emitMode;
    [Authored] public float _emissionTime;
    [Authored] public float _duration = 0.1f;
    [Authored] public float _startDelay;

    private ParticleSystem[] _particleSystems = [];
    private bool _isEmitting;
    private float _elapsedTime;
    private bool _isParticlesEnabled;

    private Pool<ParticleEffect>? _resourcePool;

    public float ElapsedTime => _elapsedTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        _particleSystems = GetComponentsInChildren<ParticleSystem>(true);
    }

    public override void OnStart()
    {
        _isEmitting = false;
        _elapsedTime = 0;
        _isParticlesEnabled = false;
        base.OnStart();
    }

    protected override void OnEnabled()
    {
        if (_startDelay > 0)
        {
            _setEmit(false);
            return;
        }
        _isEmitting = true;
        _elapsedTime = 0;
        _setEmit(true);
    }

    private void _setEmit(bool value)
    {
        if (_isParticlesEnabled == value)
        {
            return;
        }
        _isParticlesEnabled = value;
        if (_particleSystems.Length > 0)
        {
            VeltoUtil.SetEmitForParticleSystems(_particleSystems, value);
        }
    }

    protected override void _taskUpdate()
    {
        _elapsedTime += Time.DeltaTime;
        if (!_isEmitting)
        {
            if (_elapsedTime >= _startDelay)
            {
                _isEmitting = true;
                _elapsedTime = 0;
                if (_emitMode == EmitMode.EmitOnce)
                {
                    VeltoUtil.CallEmit(_particleSystems);
                }
                else
                {
                    _setEmit(true);
                }
            }
            return;
        }
        if (_emitMode != EmitMode.EmitOnce && _isParticlesEnabled && _emissionTime > 0 &&
            _elapsedTime >= _emissionTime)
        {
            _setEmit(false);
        }
        if (_elapsedTime < _duration)
        {
            return;
        }
        if (_emitMode != EmitMode.UntilStop)
        {
            Stop(false);
        }
        else if (_elapsedTime > MinimumParticlesTimeCheck && !AnyParticleAlive())
        {
            Stop(false);
        }
    }

    private bool AnyParticleAlive()
    {
        foreach (var system in _particleSystems)
        {
            if (system.ParticleCount > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops emitting; the effect then ends by the rules of its mode.</summary>
    protected override void OnStopEffect()
    {
        if (_isEmitting)
        {
            _setEmit(false);
        }
        else if (_emitMode == EmitMode.UntilStop && _emissionTime <= 0)
        {
            // Still waiting out its delay, it would begin emitting with nothing left to switch it off.
            Stop(false);
        }
    }

    /// <summary>Ends at once and hides the object, also when not running.</summary>
    public override void Stop(bool isCancelled)
    {
        if (State == TaskState.Active)
        {
            OnEnd(isCancelled);
        }
        if (IsAlive(this))
        {
            SceneObject.SetActive(false);
        }
    }

    protected override IEffectEmitter CreateEmitter() => this;

    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback) =>
        EmitInstance(ref _resourcePool, _isPooled, false, position, rotation, context, effectTaskCallback);

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}
