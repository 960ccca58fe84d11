using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

// Taking, placing and starting instances, and warming a template up.
public abstract partial class VisualEffect
{
    /// <summary>Places the instance relative to this template's own pose and starts it on the main host.</summary>
    protected void _executeEffect(VisualEffect? effect, Vector3 position, Quaternion rotation, object? context,
        Action<ITask>? effectTaskCallback)
    {
        if (effect == null)
        {
            return;
        }
        effect.Transform.Rotation = rotation * Transform.Rotation;
        effect.Transform.Position = position + Transform.Position;
        TaskHelper.Execute(effect, null, context);
        effectTaskCallback?.Invoke(effect);
    }

    /// <summary>The common emission: a pooled instance or a fresh, inactive copy, then placed and started.</summary>
    protected void EmitInstance<T>(ref Pool<T>? resourcePool, bool pooled, bool underContainer, Vector3 position,
        Quaternion? rotation, object? context, Action<ITask>? effectTaskCallback)
        where T : VisualEffect
    {
        T instance;
        if (pooled)
        {
            instance = (resourcePool ??= StaticPool.GetComponentPool((T)this)).Get();
        }
        else
        {
            instance = VeltoUtil.Clone((T)this);
            instance.SceneObject.SetActive(false);
            if (underContainer)
            {
                instance.Transform.SetParent(EffectsContainer);
            }
        }
        _executeEffect(instance, position, rotation ?? Quaternion.Identity, context, effectTaskCallback);
    }

    /// <summary>Shows one pooled instance in front of the camera for a frame, then returns it.</summary>
    protected IEnumerator PrecacheInstance<T>(ref Pool<T>? resourcePool)
        where T : VisualEffect
    {
        var instance = (resourcePool ??= StaticPool.GetComponentPool((T)this)).Get();
        return WarmUp(instance);
    }

    private static IEnumerator WarmUp(VisualEffect instance)
    {
        Precacher.PrecacheThisFrame(instance.SceneObject);
        yield return null;
        instance.Dispose();
    }
}
