namespace Stage;

// Destruction waits for the frame's end; until then the object is alive and its hooks keep running.
public abstract partial class EngineObject
{
    /// <summary>
    /// Destroys an object at the end of the frame, or once the given seconds of game time have passed. Asking
    /// twice is harmless. A scene object goes with everything under it; its routines and tweens stop silently.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0)
    {
        if (target is not null)
            Destruction.Request(target, delaySeconds);
    }

    /// <summary>Destroys at once, inside this call. Meant for tests and tools; the game uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is not null)
            Destruction.Now(target);
    }
}
