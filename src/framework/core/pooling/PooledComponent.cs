using System;
using Stage;

namespace Vorn.Pooling;

/// <summary>
/// A pooled scene component: disposing it parks its scene object, deactivated, under the pool root, unless
/// <see cref="DestroyOnReturn"/> asks to destroy it instead.
/// </summary>
public class PooledComponent : Behaviour, IPoolable, IDisposable
{
    /// <summary>True from construction; a subclass clears it when a pool creates it.</summary>
    internal bool DestroyOnReturn = true;

    protected Transform? _transform;
    private IPool? _pool;

    protected override void OnCreated()
    {
        base.OnCreated();
        _transform = base.Transform;
    }

    public new Transform Transform => _transform ?? base.Transform;

    public virtual void OnCreated(IPool pool) => _pool = pool;

    public virtual void OnTaken() => SceneObject.SetActive(true);

    /// <summary>
    /// Returns the component to its pool, or destroys it. A component already destroyed goes nowhere: pooled,
    /// it would later be handed out dead.
    /// </summary>
    public virtual void Dispose()
    {
        if (_pool == null || DestroyOnReturn)
        {
            Destroy();
            return;
        }
        if (!IsAlive(this))
        {
            return;
        }
        _pool.Return(this);
        Transform.SetParent(StaticPool.PoolObjectTransform);
        SceneObject.SetActive(false);
    }

    public void Destroy()
    {
        if (IsAlive(this))
        {
            EngineObject.Destroy(SceneObject);
        }
    }
}
