namespace Stage;

/// <summary>
/// A scene load or unload under way. It completes at the end of a frame, and its <see cref="Completed"/> event is
/// raised in a later frame, never inside the request. A routine may yield it to wait for it.
/// </summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName, LoadMode mode, bool isUnload, int readyFrame)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
        ReadyFrame = readyFrame;
    }

    public string SceneName { get; }

    public LoadMode Mode { get; }

    public bool IsUnload { get; }

    /// <summary>The loaded scene once done (for an unload, the scene that went).</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1; an asynchronous load held back by <see cref="AllowActivation"/> stays at 0.9.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false, an asynchronous load stops short of activating its scene.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Raised once, in the frame after the operation completed.</summary>
    public event Action<AsyncLoad>? Completed;

    /// <summary>The first frame at whose end the operation may complete.</summary>
    internal int ReadyFrame { get; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
