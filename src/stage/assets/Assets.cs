namespace Stage;

/// <summary>
/// Resources by path. Content registers a factory for each template and asset under its resource path; the first
/// load runs the factory and every later load of that path gives the same object. Paths are keys of this table,
/// never file paths. Scene objects a factory makes are templates: outside every scene, with no hooks.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<EngineObject>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, EngineObject> Made = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory for a path; a replaced object is forgotten.</summary>
    public static void Register(string path, Func<EngineObject> factory)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(factory);
        Factories[path] = factory;
        Made.Remove(path);
    }

    public static bool Exists(string path) => Factories.ContainsKey(path);

    /// <summary>
    /// The object under the path as a T, or null when the path is unknown or holds something else. For a
    /// template, a component type gives the template's first component of that type.
    /// </summary>
    public static T? Load<T>(string path) where T : class => As<T>(Get(path));

    public static EngineObject? Load(string path) => Get(path);

    /// <summary>Every object registered under a folder such as "VisualData/Mobs/" that is a T, in path order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var paths = Factories.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        paths.Sort(StringComparer.Ordinal);
        var results = new List<T>();
        foreach (var path in paths)
        {
            if (As<T>(Get(path)) is { } match)
                results.Add(match);
        }
        return [.. results];
    }

    /// <summary>
    /// Runs a builder as the asset table runs a factory: the scene objects it makes are templates, outside every
    /// scene. For templates that are not registered under a path.
    /// </summary>
    public static T MakeTemplate<T>(Func<T> build) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(build);
        using (Creation.MakeTemplates())
            return build();
    }

    /// <summary>Forgets the object made for the path; the next load makes a new one.</summary>
    public static void Unload(string path) => Made.Remove(path);

    /// <summary>Forgets registrations and objects alike; for tests.</summary>
    internal static void Clear()
    {
        Factories.Clear();
        Made.Clear();
    }

    private static EngineObject? Get(string path)
    {
        if (Made.TryGetValue(path, out var made) && !made.IsDestroyed)
            return made;
        if (!Factories.TryGetValue(path, out var factory))
            return null;
        EngineObject created;
        using (Creation.MakeTemplates())
            created = factory();
        Made[path] = created;
        if (created is Asset asset)
            Component.InvokeLoaded(asset);
        return created;
    }

    private static T? As<T>(EngineObject? found) where T : class => found switch
    {
        T match => match,
        SceneObject template => template.GetComponent<T>(),
        _ => null,
    };
}
