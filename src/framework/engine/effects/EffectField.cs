using System;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>An authored reference to one effect template.</summary>
public sealed class EffectField
{
    [Authored]
    public VisualEffect? _effect;

    /// <summary>Authored; nothing reads it.</summary>
    [Authored]
    public int Hash;

    public VisualEffect? Effect => _effect;

    public void Emit(Vector3 position, Quaternion? rotation = null, object? context = null,
        Action<ITask>? effectTaskCallback = null) =>
        _effect?.Emit(position, rotation ?? Quaternion.Identity, context, effectTaskCallback);

    /// <summary>Destroys the free instances of this template's pool.</summary>
    public void ClearPools()
    {
        if (_effect != null)
        {
            StaticPool.ClearComponentPool<VisualEffect, VisualEffect>(static (t, e) => t == e, _effect);
        }
    }
}

/// <summary>Authored references to several effect templates, emitted together.</summary>
public sealed class EffectsField
{
    [Authored]
    public VisualEffect?[]? _effects;

    [Authored]
    public int Hash;

    /// <summary>Emits every template in order; empty entries are skipped.</summary>
    public void Emit(Vector3 position, Quaternion? rotation = null, object? context = null,
        Action<ITask>? effectTaskCallback = null)
    {
        if (_effects == null)
        {
            return;
        }
        foreach (var effect in _effects)
        {
            effect?.Emit(position, rotation ?? Quaternion.Identity, context, effectTaskCallback);
        }
    }

    public void ClearPools()
    {
        if (_effects == null)
        {
            return;
        }
        foreach (var effect in _effects)
        {
            if (effect != null)
            {
                StaticPool.ClearComponentPool<VisualEffect, VisualEffect>(static (t, e) => t == e, effect);
            }
        }
    }
}
