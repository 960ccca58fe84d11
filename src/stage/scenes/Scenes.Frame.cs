/*
 * Works through the queue of requested scene operations. RunDue takes them from Pending, LoadNow
 * or UnloadNow changes the set of loaded scenes, and Complete passes the operation to Finished,
 * which RaiseFinished later empties to raise the events. LoadNow and UnloadNow call RefreshLive
 * after changing LoadedScenes, because searches read the copy kept in LiveScenes.
 */
namespace Stage;

// What the frame loop does with scene operations: carry them out at the frame's end, report in the next frame.
public static partial class Scenes
{
    /// <summary>Raises the notifications of operations that completed at the end of the previous frame.</summary>
    internal static void RaiseFinished()
    {
        if (Finished.Count == 0)
            return;
        // Copied and cleared before any handler runs, so handlers never run against the live list
        // and each operation is reported once.
        var finished = Finished.ToArray();
        Finished.Clear();
        foreach (var operation in finished)
        {
            if (operation.IsUnload)
                Guard.Run(operation.Scene!, Unloaded);
            else
                Guard.Run(operation.Scene!, operation.Mode, Loaded);
            Guard.Run(operation, static o => o.RaiseCompleted());
        }
    }

    /// <summary>Carries out, in request order, the operations that are due; one held back holds back the rest.</summary>
    internal static void RunDue()
    {
        var frame = Time.FrameCount;
        var done = 0;
        // Count is read again on each pass, so an operation that a builder or hook appends is
        // reached in this same run. Entries stay in place until the loop ends; with two done and
        // the third held back, done is 2 and the third becomes first.
        for (; done < Pending.Count; done++)
        {
            var operation = Pending[done];
            if (operation.IsUnload)
            {
                UnloadNow(operation);
                continue;
            }
            // LoadAsync in frame 10 gives ReadyFrame 11, so frame 10 stops here and frame 11 may
            // load.
            if (frame < operation.ReadyFrame)
            {
                operation.Progress = 0.5f;
                break;
            }
            if (!operation.AllowActivation)
            {
                operation.Progress = 0.9f;
                break;
            }
            LoadNow(operation);
        }
        Pending.RemoveRange(0, done);
    }

    private static void LoadNow(AsyncLoad operation)
    {
        if (operation.Mode == LoadMode.Single)
        {
            foreach (var loaded in LoadedScenes.ToArray())
                Clear(loaded);
            LoadedScenes.Clear();
            _active = null;
        }
        var scene = new Scene(operation.SceneName);
        LoadedScenes.Add(scene);
        // A single load has just cleared the active scene, so the new one takes over; an additive
        // load leaves an existing active scene alone.
        _active ??= scene;
        RefreshLive();

        var outer = _building;
        _building = scene;
        var mark = Lifecycle.BeginDeferral();
        try
        {
            Builders[operation.SceneName](scene);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        finally
        {
            // Ends before the building scene is restored, so objects created by whatever runs here
            // still join the new scene.
            Lifecycle.EndDeferral(mark);
            _building = outer;
        }
        scene.IsLoaded = true;
        operation.Scene = scene;
        Complete(operation);
    }

    private static void UnloadNow(AsyncLoad operation)
    {
        var scene = operation.Scene!;
        if (!LoadedScenes.Contains(scene))
            return;
        if (LoadedScenes.Count == 1)
        {
            EngineLog.Error($"Scene '{scene.Name}' is the only one loaded and stays.");
            return;
        }
        Clear(scene);
        LoadedScenes.Remove(scene);
        // The count check above guarantees that a scene remains at index 0.
        if (_active == scene)
            _active = LoadedScenes[0];
        RefreshLive();
        Complete(operation);
    }

    private static void Complete(AsyncLoad operation)
    {
        operation.IsDone = true;
        operation.Progress = 1;
        Finished.Add(operation);
    }

    // Destroys every object of the scene at once, with its hooks.
    private static void Clear(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            Destruction.Now(root);
        scene.IsLoaded = false;
    }

    /// <summary>
    /// Registered builders survive this; the next read of Active starts an empty scene.
    /// </summary>
    internal static void Reset()
    {
        LoadedScenes.Clear();
        LiveScenes.Clear();
        Pending.Clear();
        Finished.Clear();
        _active = null;
        _building = null;
        _kept = null;
        Loaded = null;
        Unloaded = null;
    }

    /// <summary>Forgets every registered builder; for tests.</summary>
    internal static void ClearRegistrations() => Builders.Clear();
}
