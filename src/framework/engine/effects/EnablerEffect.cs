using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;
using Vorn.Velto.Effects;

namespace Ulmar;

/// <summary>An effect that ends as soon as the object it watches (its own by default) is switched off.</summary>
public class EnablerEffect : VisualEffect
{
    [Authored]
    public SceneObject? WatchObject;

    private Pool<EnablerEffect>? _resourcePool;

    protected override void OnCreated()
    {
        base.OnCreated();
        WatchObject ??= SceneObject;
    }

    protected override void _taskUpdate()
    {
        if (WatchObject is not { ActiveSelf: true })
        {
            Stop(false);
        }
    }

    protected override IEffectEmitter CreateEmitter() => this;

    /// <summary>Always from the pool.</summary>
    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback) =>
        EmitInstance(ref _resourcePool, true, false, position, rotation, context, effectTaskCallback);

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}
