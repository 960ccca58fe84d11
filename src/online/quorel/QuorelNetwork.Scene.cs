using Stage;

namespace Quorel;

// The main client in the engine: network objects from templates, scene loads that hold the room's messages, and
// the pump in the network phase.
public static partial class QuorelNetwork
{
    private static readonly Action Pump = Service;
    private static readonly Action<Scene, LoadMode> SceneLoaded = OnSceneLoaded;
    private static int s_holds;

    /// <summary>
    /// Pumps the main client in the engine's network phase, once a frame. Safe to call again: it never
    /// registers twice.
    /// </summary>
    public static void RegisterService()
    {
        Engine.NetworkPhase.Remove(Pump);
        Engine.NetworkPhase.Add(Pump);
        Scenes.Loaded -= SceneLoaded;
        Scenes.Loaded += SceneLoaded;
    }

    /// <summary>
    /// Makes the template under <paramref name="path"/> on every client of the room, late joiners included, owned
    /// by this client; it leaves with this player. Gives this client's copy, or null outside a room.
    /// </summary>
    public static SceneObject? Instantiate(string path, Vector3 position, Quaternion rotation, byte group = 0,
        object?[]? data = null) => Make(path, position, rotation, group, data, roomObject: false);

    /// <summary>
    /// Makes a room object: it belongs to the room, outlives its creator and is decided by whoever is master now.
    /// Only the master makes one; anywhere else this gives null.
    /// </summary>
    public static SceneObject? InstantiateRoomObject(string path, Vector3 position, Quaternion rotation,
        byte group = 0, object?[]? data = null) => Make(path, position, rotation, group, data, roomObject: true);

    /// <summary>Removes a network object everywhere. Only the client that decides for it can; false elsewhere.</summary>
    public static bool Destroy(SceneObject networkObject) =>
        QuorelObjectFactory.ViewsOf(networkObject) is [var first, ..] && Destroy(first);

    public static bool Destroy(QuorelView view) =>
        view.InstantiatedRoot is { } root && QuorelObjectFactory.ViewsOf(root) is [var first, ..]
        && first.Client.Destroy(first);

    /// <summary>The live view of that id that the main client knows, or null.</summary>
    public static QuorelView? GetView(int viewId) => Client.Views.Find(viewId) as QuorelView;

    /// <summary>
    /// Loads a scene for this client alone, at the end of this frame. The room's messages wait until the scene's
    /// loaded callbacks have run, so none reaches a scene half made; the link and its keep-alives go on. Called
    /// from the joined-room callback, it also holds the room's existing objects back for the new scene. It loads
    /// for this client only and tells the room nothing.
    /// </summary>
    public static AsyncLoad? LoadLevel(string name, LoadMode mode = LoadMode.Single) =>
        Hold(name, mode, async: false);

    /// <summary>Loads a scene over the coming frames, holding the room's messages as <see cref="LoadLevel"/> does.</summary>
    public static AsyncLoad? LoadLevelAsync(string name, LoadMode mode = LoadMode.Single) =>
        Hold(name, mode, async: true);

    private static SceneObject? Make(string path, Vector3 position, Quaternion rotation, byte group,
        object?[]? data, bool roomObject)
    {
        if (Assets.Load<SceneObject>(path) is not { } template)
        {
            Log.Error($"No network template is registered as '{path}'");
            return null;
        }

        var count = QuorelObjectFactory.ViewsOf(template).Length;
        if (count == 0)
        {
            Log.Error($"The network template '{path}' has no view");
            return null;
        }

        var views = Client.Instantiate(path, count, StageValueMapper.Pack(position), StageValueMapper.Pack(rotation),
            group, data, roomObject);
        return views is [QuorelView first, ..] ? first.InstantiatedRoot : null;
    }

    private static AsyncLoad? Hold(string name, LoadMode mode, bool async)
    {
        if (!Scenes.IsRegistered(name))
        {
            // Such a load would never finish, and its hold would never let go.
            Log.Error($"No scene is registered as '{name}'");
            return null;
        }

        var client = Client;
        var load = async ? Scenes.LoadAsync(name, mode) : Scenes.Load(name, mode);
        s_holds++;
        client.HoldsIncoming = true;
        // Completed follows the engine's loaded notification, and so every loaded callback of the scene.
        load.Completed += done =>
        {
            if (done.Scene is { } scene)
                SceneViews.Assign(scene, client);
            if (--s_holds <= 0)
            {
                s_holds = 0;
                client.HoldsIncoming = false;
            }
        };
        return load;
    }

    private static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (s_client is { } client)
            SceneViews.Assign(scene, client);
    }

    /// <summary>Drops the main client and any hold; for tests, after the engine was reset.</summary>
    internal static void ResetForTests(QuorelClient? client)
    {
        s_client = client;
        s_holds = 0;
        RegisterService();
    }
}
