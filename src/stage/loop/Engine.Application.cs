namespace Stage;

// Focus, pause and quit. On the desktop losing focus or being minimised is no pause: the game keeps running.
public static partial class Engine
{
    private static bool _quittingRaised;

    /// <summary>Whether the window has the keyboard focus.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Whether the application has been told it is paused; the loop goes on either way.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Set once quitting has been asked for; the program leaves its loop when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once at the end of the frame in which quitting was asked for, after the quitting hooks.</summary>
    public static event Action? Quitting;

    /// <summary>Raises the focus hooks of every live component when the focus changes.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Broadcast(HookKinds.FocusChanged, focused, static (c, f) => c.RaiseFocusChanged(f));
    }

    /// <summary>Raises the pause hooks of every live component; it does not stop the loop.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Broadcast(HookKinds.Paused, paused, static (c, p) => c.RaisePaused(p));
    }

    /// <summary>Asks to quit: the quitting hooks and <see cref="Quitting"/> follow at the end of this frame.</summary>
    public static void Quit() => QuitRequested = true;

    private static void FinishQuitting()
    {
        if (!QuitRequested || _quittingRaised)
            return;
        _quittingRaised = true;
        Broadcast(HookKinds.Quitting, false, static (c, _) => c.RaiseQuitting());
        Guard.Run(Quitting);
        try
        {
            Prefs.SaveIfChanged();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception);
        }
    }

    private static void Broadcast(HookKinds kind, bool argument, Action<Component, bool> raise)
    {
        foreach (var scene in Scenes.AllLive().ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
                Broadcast(root, kind, argument, raise);
        }
    }

    private static void Broadcast(SceneObject sceneObject, HookKinds kind, bool argument,
        Action<Component, bool> raise)
    {
        if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
            return;
        foreach (var component in sceneObject.Components.ToArray())
        {
            if (component.IsEnabledLive && (component.Hooks & kind) != 0)
                raise(component, argument);
        }
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Broadcast(transform.GetChild(i).SceneObject, kind, argument, raise);
    }
}
