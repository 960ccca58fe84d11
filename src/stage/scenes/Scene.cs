namespace Stage;

/// <summary>A loaded set of root objects, built by the scene builder registered under its name.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>True from the end of its load until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    internal List<SceneObject> Roots => _roots;

    /// <summary>Fills results (cleared first) with the root objects in sibling order.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    public SceneObject[] GetRootObjects() => [.. _roots];

    internal void AddRoot(SceneObject root)
    {
        root.RootScene = this;
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (root.RootScene == this)
            root.RootScene = null;
        // From the end: the objects that come and go soonest are the newest.
        var at = _roots.LastIndexOf(root);
        if (at >= 0)
            _roots.RemoveAt(at);
    }

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index) => Transform.MoveWithin(_roots, root, index);

    public override string ToString() => Name;
}
