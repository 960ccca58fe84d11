namespace Stage;

/// <summary>A part of a scene object. Its hooks run only while it is live: in a scene, active and enabled.</summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException("The component has not been added to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>The tag of the scene object.</summary>
    public string Tag => SceneObject.Tag;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal bool HasOwner => _sceneObject is not null;

    /// <summary>True for a plain component; a behaviour answers with its own switch.</summary>
    internal virtual bool IsSwitchedOn => true;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
