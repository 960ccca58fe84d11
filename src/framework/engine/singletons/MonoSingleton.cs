using Stage;
using Vorn.Velto;

namespace Vorn;

/// <summary>
/// One persistent scene component per type, found or created on first use and kept across scene loads. A second
/// copy that comes into being loses its component and never runs <see cref="OnAwake"/>.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The one instance; made first when there is none.</summary>
    public static T Instance
    {
        get
        {
            EnsureInstance(null);
            return _instance!;
        }
    }

    /// <summary>Whether a live instance exists; creates nothing.</summary>
    public static bool IsInstantiated => IsAlive(_instance);

    /// <summary>
    /// Makes sure an instance exists: one of the type already in the open scenes, else a copy of the template,
    /// else a new object. A made object is named "[Singleton] " and the type's name.
    /// </summary>
    public static void EnsureInstance(T? template)
    {
        if (IsAlive(_instance))
        {
            return;
        }
        _instance = SceneObject.FindFirst<T>();
        if (_instance != null)
        {
            _instance.SceneObject.KeepAcrossLoads();
            return;
        }
        // The creation hook runs inside the copy or the addition and registers the component.
        var created = template != null ? VeltoUtil.Clone(template) : new SceneObject().AddComponent<T>();
        _instance = created;
        created.SceneObject.Name = "[Singleton] " + typeof(T).Name;
        created.SceneObject.KeepAcrossLoads();
    }

    protected sealed override void OnCreated()
    {
        if (IsAlive(_instance) && _instance != this)
        {
            Destroy(this);
            return;
        }
        _instance = (T)this;
        SceneObject.KeepAcrossLoads();
        OnAwake();
    }

    protected virtual void OnAwake()
    {
    }
}
