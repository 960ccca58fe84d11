namespace Stage;

/// <summary>
/// Brings components to life and takes them out of it: creation, enable and disable hooks, the start queue and the
/// per-frame hook lists. A component is live while its object is live (in a scene, not a template) and active in
/// the hierarchy, and it is switched on.
/// </summary>
internal static class Lifecycle
{
    public static readonly HookList FrameHooks = new(HookKinds.Frame);
    public static readonly HookList FixedHooks = new(HookKinds.FixedStep);
    public static readonly HookList LateHooks = new(HookKinds.LateFrame);

    private static readonly List<Component> StartQueue = [];
    private static readonly List<Component> Deferred = [];
    private static int _deferDepth;

    /// <summary>
    /// Holds creation hooks back until the matching <see cref="EndDeferral"/>, so a whole tree or scene is filled
    /// before any of its hooks run. Returns the mark to hand back.
    /// </summary>
    public static int BeginDeferral()
    {
        _deferDepth++;
        return Deferred.Count;
    }

    /// <summary>Runs, in creation order, the hooks held back since the mark, including those of later additions.</summary>
    public static void EndDeferral(int mark)
    {
        try
        {
            for (var i = mark; i < Deferred.Count; i++)
                Bring(Deferred[i]);
        }
        finally
        {
            Deferred.RemoveRange(mark, Deferred.Count - mark);
            _deferDepth--;
        }
    }

    /// <summary>Called when a component joins a scene object.</summary>
    public static void Added(Component component)
    {
        if (!component.SceneObject.IsLive)
            return;
        if (_deferDepth > 0)
            Deferred.Add(component);
        else
            Bring(component);
    }

    /// <summary>Runs the creation and enable hooks that are due, if the component can be live.</summary>
    public static void Bring(Component component)
    {
        var owner = component.SceneObject;
        if (component.IsDestroyed || !owner.IsLive || !owner.ActiveInHierarchy)
            return;
        if (!component.WasCreated)
        {
            component.WasCreated = true;
            component.RaiseCreated();
        }
        if (component.IsSwitchedOn && owner.ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    /// <summary>Runs the enable hook and queues the first-frame hook, or registers for the frame hooks.</summary>
    public static void Enable(Component component)
    {
        if (component.IsEnabledLive)
            return;
        component.IsEnabledLive = true;
        component.RaiseEnabled();
        if (!component.IsEnabledLive || component.IsDestroyed)
            return;
        if (component.WasStarted)
            Register(component);
        else if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            StartQueue.Add(component);
        }
    }

    public static void Disable(Component component)
    {
        if (!component.IsEnabledLive)
            return;
        component.IsEnabledLive = false;
        Unregister(component);
        component.RaiseDisabled();
    }

    /// <summary>The object went inactive or is being destroyed: disable, and stop its routines silently.</summary>
    public static void Deactivated(Component component)
    {
        Disable(component);
        if (component is Behaviour behaviour)
            behaviour.StopAllRoutines();
    }

    /// <summary>Runs the first-frame hooks that are due, then registers those components for the frame hooks.</summary>
    public static void RunStarts()
    {
        for (var i = 0; i < StartQueue.Count; i++)
        {
            var component = StartQueue[i];
            component.IsStartQueued = false;
            if (component.IsDestroyed || !component.IsEnabledLive || component.WasStarted)
                continue;
            component.WasStarted = true;
            component.RaiseStarted();
            if (component.IsEnabledLive && !component.IsDestroyed)
                Register(component);
        }
        StartQueue.Clear();
    }

    public static void Reset()
    {
        FrameHooks.Clear();
        FixedHooks.Clear();
        LateHooks.Clear();
        StartQueue.Clear();
        Deferred.Clear();
        _deferDepth = 0;
    }

    private static void Register(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & HookKinds.Frame) != 0)
            FrameHooks.Add(component);
        if ((hooks & HookKinds.FixedStep) != 0)
            FixedHooks.Add(component);
        if ((hooks & HookKinds.LateFrame) != 0)
            LateHooks.Add(component);
    }

    private static void Unregister(Component component)
    {
        FrameHooks.Remove(component);
        FixedHooks.Remove(component);
        LateHooks.Remove(component);
    }
}
