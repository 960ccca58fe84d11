namespace Stage;

// The hooks a component may override. The engine registers a component for a phase only when its type overrides
// that phase's hook (see HookSet), so an unused hook costs nothing per frame.
//
// Extension point: later subsystems (physics: triggers and contacts) add their own hooks in a partial file of this
// class, mark them in HookSet, and raise them through Invoke so that an exception is logged and the frame goes on.
public abstract partial class Component
{
    /// <summary>Runs once, when the component first becomes live, after its fields are filled.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs each time the component becomes live: right after creation and on each re-activation.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, in the first frame the component is live, before its first fixed step.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Runs every frame, after the fixed steps.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs every fixed step of 0.02 seconds; inside it the frame time reads the step.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Runs every frame after animation and before the cameras.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Runs when destruction takes effect, at the end of the frame, if the component was ever created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>Runs when the application is paused or resumed; on the desktop only when asked for.</summary>
    protected virtual void OnPaused(bool paused)
    {
    }

    protected virtual void OnQuitting()
    {
    }

    internal void RaiseCreated() => Invoke(this, static c => c.OnCreated());

    internal void RaiseEnabled() => Invoke(this, static c => c.OnEnabled());

    internal void RaiseDisabled() => Invoke(this, static c => c.OnDisabled());

    internal void RaiseStarted() => Invoke(this, static c => c.OnStarted());

    internal void RaiseDestroyed() => Invoke(this, static c => c.OnDestroyed());

    internal void RaiseFocusChanged(bool focused) => Invoke(this, focused, static (c, f) => c.OnFocusChanged(f));

    internal void RaisePaused(bool paused) => Invoke(this, paused, static (c, p) => c.OnPaused(p));

    internal void RaiseQuitting() => Invoke(this, static c => c.OnQuitting());

    // The per-frame hooks are called directly rather than through a delegate: they run for thousands of components.
    internal void RaiseFrame()
    {
        try
        {
            OnFrame();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void RaiseFixedStep()
    {
        try
        {
            OnFixedStep();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void RaiseLateFrame()
    {
        try
        {
            OnLateFrame();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Calls an asset's load hook; an exception is logged and the caller goes on.</summary>
    internal static void InvokeLoaded(Asset asset) => Guard.Run(asset, static a => a.OnLoaded());

    /// <summary>Calls a hook on a component; an exception is logged and the caller goes on.</summary>
    internal static void Invoke(Component component, Action<Component> hook) => Guard.Run(component, hook);

    /// <summary>Calls a hook with an argument on a component; an exception is logged and the caller goes on.</summary>
    internal static void Invoke<TArgument>(Component component, TArgument argument,
        Action<Component, TArgument> hook) => Guard.Run(component, argument, hook);
}
