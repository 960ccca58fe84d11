namespace Stage;

/// <summary>
/// An object in a scene: a transform and a list of components. A scene object made while the asset table builds a
/// template is a template: it stands outside every scene, no hooks run on it and no search finds it.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private int _layer;
    private string _tag = UntaggedTag;

    /// <summary>The tag of an object that was given none.</summary>
    public const string UntaggedTag = "Untagged";

    /// <summary>Makes an object in the scene being built, or else the active scene (or a template, see above).</summary>
    public SceneObject(string name = "SceneObject") : this(name, new Transform())
    {
    }

    /// <summary>Makes an object and adds the given component types, in order.</summary>
    public SceneObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    /// <summary>
    /// Makes an object whose transform may be of a kind of its own (for layout transforms), straight under a
    /// parent when one is given, keeping its local values.
    /// </summary>
    internal SceneObject(string name, Transform transform, Transform? parent = null)
    {
        Name = name;
        IsTemplate = parent?.SceneObject.IsTemplate ?? Creation.IsMakingTemplates;
        Transform = transform;
        _components.Add(transform);
        transform.Attach(this);
        if (parent is not null)
        {
            transform.AttachUnder(parent);
            ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else if (!IsTemplate)
            Scenes.CreationTarget.AddRoot(this);
    }

    public Transform Transform { get; }

    /// <summary>The layer, 0 to 31, that cameras and ray casts filter by.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>True for a template and everything under it.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>In a scene and not destroyed: hooks may run on it.</summary>
    internal bool IsLive => !IsTemplate && !IsDestroyed;

    /// <summary>The scene this object belongs to (the scene of its root); null for a template.</summary>
    public Scene? Scene => IsTemplate ? null : Transform.Root.SceneObject.RootScene;

    /// <summary>The scene whose root list holds this object; set for roots only.</summary>
    internal Scene? RootScene { get; set; }

    /// <summary>Keeps the current root of this object, with everything under it, across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (!IsLive)
            return;
        var root = Transform.Root.SceneObject;
        if (root.RootScene is { } scene && scene != Scenes.Kept)
        {
            scene.RemoveRoot(root);
            Scenes.Kept.AddRoot(root);
        }
    }
}
