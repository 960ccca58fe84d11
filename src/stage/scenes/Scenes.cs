namespace Stage;

/// <summary>
/// Loads and unloads scenes by name. Nothing answers inside the request: a load takes effect at the end of a frame
/// (the current one for <see cref="Load"/>, a later one for <see cref="LoadAsync"/>), all creation hooks of the new
/// scene run then, and <see cref="Loaded"/> and the operation's Completed event follow in the next frame.
/// </summary>
public static partial class Scenes
{
    /// <summary>The name of the empty scene the engine starts in.</summary>
    public const string StartSceneName = "Start";

    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<Scene> LiveScenes = [];
    private static readonly List<AsyncLoad> Pending = [];
    private static readonly List<AsyncLoad> Finished = [];
    private static Scene? _active;
    private static Scene? _building;
    private static Scene? _kept;

    /// <summary>Raised in the frame after a scene loaded, after all its creation hooks.</summary>
    public static event Action<Scene, LoadMode>? Loaded;

    /// <summary>Raised in the frame after a scene was unloaded.</summary>
    public static event Action<Scene>? Unloaded;

    /// <summary>Where new objects go unless a scene is being built; the scene a single load brings in.</summary>
    public static Scene Active
    {
        get
        {
            if (_active is null)
                StartEmpty();
            return _active!;
        }
    }

    public static int LoadedCount => LoadedScenes.Count;

    public static Scene GetLoaded(int index) => LoadedScenes[index];

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetByName(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>The scene that holds objects kept across loads.</summary>
    internal static Scene Kept
    {
        get
        {
            if (_kept is null)
            {
                _kept = new Scene("KeepAcrossLoads") { IsLoaded = true };
                RefreshLive();
            }
            return _kept;
        }
    }

    /// <summary>The scene that new objects join.</summary>
    internal static Scene CreationTarget => _building ?? Active;

    /// <summary>The loaded scenes and the scene of kept objects: what searches look through.</summary>
    internal static List<Scene> AllLive()
    {
        _ = Active;
        return LiveScenes;
    }

    /// <summary>Registers the builder that fills the scene of this name with its objects.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == _kept)
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        _active = scene;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static AsyncLoad Load(string name, LoadMode mode = LoadMode.Single) =>
        Request(name, mode, Time.FrameCount);

    /// <summary>Loads a scene over the coming frames; it activates at the end of the next frame at the soonest.</summary>
    public static AsyncLoad LoadAsync(string name, LoadMode mode = LoadMode.Single) =>
        Request(name, mode, Time.FrameCount + 1);

    /// <summary>Unloads a scene at the end of this frame; the last loaded scene cannot be unloaded.</summary>
    public static AsyncLoad Unload(Scene scene)
    {
        var operation = new AsyncLoad(scene.Name, LoadMode.Additive, true, Time.FrameCount) { Scene = scene };
        Pending.Add(operation);
        return operation;
    }

    public static AsyncLoad? Unload(string name)
    {
        if (GetByName(name) is { } scene)
            return Unload(scene);
        EngineLog.Warning($"No loaded scene is named '{name}'.");
        return null;
    }

    private static AsyncLoad Request(string name, LoadMode mode, int readyFrame)
    {
        var operation = new AsyncLoad(name, mode, false, readyFrame);
        if (!Builders.ContainsKey(name))
        {
            // The operation never completes, as nothing of that name can load; the log says why.
            EngineLog.Error($"No scene is registered as '{name}'.");
            return operation;
        }
        Pending.Add(operation);
        return operation;
    }

    private static void StartEmpty()
    {
        var scene = new Scene(StartSceneName) { IsLoaded = true };
        LoadedScenes.Add(scene);
        _active = scene;
        RefreshLive();
    }

    private static void RefreshLive()
    {
        LiveScenes.Clear();
        LiveScenes.AddRange(LoadedScenes);
        if (_kept is not null)
            LiveScenes.Add(_kept);
    }
}
