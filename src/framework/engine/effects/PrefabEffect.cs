using System;
using System.Collections;
using Qap;
using Stage;
using Vorn.Pooling;

namespace Vorn.Velto.Effects;

/// <summary>An effect that never ends by itself; its soft stop ends it at once.</summary>
public class PrefabEffect : VisualEffect
{
    private Pool<PrefabEffect>? _resourcePool;

    protected override void OnStopEffect() => Stop(false);

    protected override IEffectEmitter CreateEmitter() => this;

    public override void Emit(Vector3 position, Quaternion? rotation, object? context,
        Action<ITask>? effectTaskCallback) =>
        EmitInstance(ref _resourcePool, _isPooled, false, position, rotation, context, effectTaskCallback);

    protected override IEnumerator? _precache() => PrecacheInstance(ref _resourcePool);
}
