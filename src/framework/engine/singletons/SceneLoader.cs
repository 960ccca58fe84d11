using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

/// <summary>
/// Loads scenes by path and calls back when the engine reports the scene loaded. Callbacks wait per path; a
/// single-mode load drops every callback still waiting.
/// </summary>
public abstract class SceneLoaderBase<T> : MonoSingleton<T>
    where T : SceneLoaderBase<T>
{
    /// <summary>The callbacks waiting for each scene path.</summary>
    public static readonly Dictionary<string, List<Action<Scene>>> CallbacksLoadingScenes = [];

    private Action<Scene, LoadMode>? _onSceneLoaded;

    /// <summary>
    /// Loads the scene unless a load of it is under way, and calls back once it has loaded. A null callback with
    /// one already waiting starts a second load.
    /// </summary>
    public void LoadScene(string scenePath, Action<Scene>? callback, LoadMode mode = LoadMode.Single,
        bool async = true)
    {
        if (mode == LoadMode.Single)
        {
            CallbacksLoadingScenes.Clear();
        }
        if (!CallbacksLoadingScenes.TryGetValue(scenePath, out var callbacks))
        {
            callbacks = [];
            CallbacksLoadingScenes[scenePath] = callbacks;
        }
        if (callback != null)
        {
            callbacks.Add(callback);
        }
        if (callbacks.Count > 1)
        {
            return;
        }
        StartLoad(scenePath, mode, async);
    }

    /// <summary>Unloads the scene; the callback gets it once the unload has completed.</summary>
    public void UnloadScene(Scene scene, Action<Scene>? callback)
    {
        var unload = Scenes.Unload(scene);
        if (callback != null)
        {
            unload.Completed += _ => callback(scene);
        }
    }

    /// <summary>The loader's own load operation.</summary>
    protected abstract void StartLoad(string scenePath, LoadMode mode, bool async);

    protected override void OnAwake()
    {
        base.OnAwake();
        _onSceneLoaded = OnSceneLoaded;
        Scenes.Loaded += _onSceneLoaded;
    }

    protected override void OnDestroyed() => Scenes.Loaded -= _onSceneLoaded;

    /// <summary>Calls the callbacks waiting under the scene's path, in order, then empties the list.</summary>
    public void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (string.IsNullOrEmpty(scene.Name) || !CallbacksLoadingScenes.TryGetValue(scene.Name, out var callbacks))
        {
            return;
        }
        // Callbacks added by these callbacks wait for a later load of the scene.
        var count = callbacks.Count;
        for (var i = 0; i < count; i++)
        {
            callbacks[i].SafeInvoke(scene);
        }
        callbacks.RemoveRange(0, Math.Min(count, callbacks.Count));
    }
}

/// <summary>Loads scenes through the engine's own scene loading.</summary>
public sealed class SceneLoader : SceneLoaderBase<SceneLoader>
{
    protected override void StartLoad(string scenePath, LoadMode mode, bool async)
    {
        if (async)
        {
            Scenes.LoadAsync(scenePath, mode);
        }
        else
        {
            Scenes.Load(scenePath, mode);
        }
    }
}

/// <summary>
/// Loads scenes through the room client's level load: for this client alone, with the room's messages held until
/// the scene's loaded callbacks have run.
/// </summary>
public sealed class QuorelSceneLoader : SceneLoaderBase<QuorelSceneLoader>
{
    protected override void StartLoad(string scenePath, LoadMode mode, bool async)
    {
        if (async)
        {
            Quorel.QuorelNetwork.LoadLevelAsync(scenePath, mode);
        }
        else
        {
            Quorel.QuorelNetwork.LoadLevel(scenePath, mode);
        }
    }
}
