/*
 * Collects destruction requests and carries them out when RunDue is called. Request puts a target
 * in Queue, or in Delayed with its due time; RunDue moves due entries into Queue and passes each
 * queued target to Now, which can also be called directly. For a scene object, Now raises the
 * hooks over the whole tree, detaches the root and only then marks everything destroyed.
 */
namespace Stage;

/// <summary>
/// Carries out destruction at the frame's end. Asking twice is harmless; a delayed request waits for game time.
/// </summary>
internal static class Destruction
{
    private static readonly List<EngineObject> Queue = [];
    /// <summary>
    /// Targets here are not yet flagged as pending, so one may be listed several times or also be
    /// requested without delay; the checks in Request drop the surplus when it falls due.
    /// </summary>
    private static readonly List<(EngineObject Target, double Due)> Delayed = [];

    public static void Request(EngineObject target, float delaySeconds)
    {
        if (target.IsDestroyed)
            return;
        if (delaySeconds > 0)
        {
            Delayed.Add((target, Time.ElapsedAsDouble + delaySeconds));
            return;
        }
        if (target.IsDestroyPending)
            return;
        target.IsDestroyPending = true;
        Queue.Add(target);
    }

    /// <summary>Destroys what is due, including what the destruction hooks ask for along the way.</summary>
    public static void RunDue()
    {
        var now = Time.ElapsedAsDouble;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = Delayed.Count - 1; i >= 0; i--)
        {
            // The small tolerance keeps rounding in the summed time from holding a request back
            // for another frame.
            if (Delayed[i].Due <= now + 1e-6)
            {
                var target = Delayed[i].Target;
                Delayed.RemoveAt(i);
                Request(target, 0);
            }
        }
        // Count is read anew on each pass, so undelayed requests that hooks append are handled in
        // this same run.
        for (var i = 0; i < Queue.Count; i++)
            Now(Queue[i]);
        Queue.Clear();
    }

    /// <summary>Destroys at once: hooks run, the object leaves its parent and scene, and it tests as gone.</summary>
    public static void Now(EngineObject target)
    {
        // A queued target may already be gone, for instance a component whose whole object was
        // destroyed earlier in the queue.
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case SceneObject sceneObject:
                DestroyTree(sceneObject);
                break;
            case Transform transform:
                EngineLog.Error($"The transform of '{transform.Name}' goes only with its object; destroy the object.");
                // The transform lives on, so the flag is cleared; otherwise Request would ignore
                // it from then on.
                target.IsDestroyPending = false;
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    /// <summary>
    /// Drops the waiting requests without running their hooks.
    /// </summary>
    public static void Reset()
    {
        Queue.Clear();
        Delayed.Clear();
    }

    private static void DestroyTree(SceneObject root)
    {
        RaiseEnding(root);
        // Only the root is detached, after the hooks have seen the tree in place; its descendants
        // stay linked below it, so MarkGone can still reach them.
        root.Transform.Detach();
        MarkGone(root);
    }

    // Disable hooks run first for the whole tree, then destruction hooks, so no hook sees a half-gone tree.
    private static void RaiseEnding(SceneObject root)
    {
        RaiseDisabled(root);
        RaiseDestroyed(root);
    }

    private static void RaiseDisabled(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            Lifecycle.Deactivated(components[i]);
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            RaiseDisabled(transform.GetChild(i).SceneObject);
    }

    private static void RaiseDestroyed(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Components that were never created get no destruction hook, and those already
            // destroyed do not get a second one.
            if (components[i].WasCreated && !components[i].IsDestroyed)
                components[i].RaiseDestroyed();
        }
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            RaiseDestroyed(transform.GetChild(i).SceneObject);
    }

    private static void MarkGone(SceneObject sceneObject)
    {
        sceneObject.IsDestroyed = true;
        foreach (var component in sceneObject.Components)
            component.IsDestroyed = true;
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            MarkGone(transform.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Keeps the order used for trees: disable hook, destruction hook, then the mark. Removal comes
    /// last, so the hooks run while the component is still on its object.
    /// </summary>
    private static void DestroyComponent(Component component)
    {
        Lifecycle.Deactivated(component);
        if (component.WasCreated)
            component.RaiseDestroyed();
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }
}
