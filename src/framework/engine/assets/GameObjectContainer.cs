using Stage;
using Vorn.Pooling;

namespace Vorn.Velto;

/// <summary>A pooled holder of one scene object, which is deactivated when the holder goes back to its pool.</summary>
public class GameObjectContainer : Pooled
{
    private SceneObject? _gameObject;

    public SceneObject? GameObject
    {
        get => _gameObject;
        set
        {
            _gameObject = value;
            Transform = value?.Transform;
        }
    }

    public Transform? Transform { get; private set; }

    public override void Destroy() => VeltoUtil.DestroyObject(_gameObject);

    protected override void OnDisposed()
    {
        base.OnDisposed();
        if (EngineObject.IsAlive(_gameObject))
        {
            _gameObject!.SetActive(false);
        }
    }
}

/// <summary>A holder of one scene object and one of its components.</summary>
public class ComponentContainer<T> : GameObjectContainer
{
    public T? Component;
}
