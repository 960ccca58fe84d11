using System.Diagnostics.CodeAnalysis;

namespace Stage;

// Adding and finding components.
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>The components in the order they were added; the transform comes first.</summary>
    internal List<Component> Components => _components;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; its creation and enable hooks run inside this call when the object is live.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        if (type.IsAssignableTo(typeof(Transform)))
            throw new ArgumentException("An object has exactly one transform; it comes with the object.");
        var component = ComponentFactory.Create(type);
        Adopt(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (by cloning) and runs its hooks when due.</summary>
    internal void Adopt(Component component)
    {
        _components.Add(component);
        component.Attach(this);
        Lifecycle.Added(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    /// <summary>Adds every component of type T to results (which is not cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Adds every T on this object and below it, depth first, to results (not cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>The first T on this object or one of its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var owner = transform.SceneObject;
            if ((includeInactive || owner.ActiveInHierarchy) && owner.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }
}
