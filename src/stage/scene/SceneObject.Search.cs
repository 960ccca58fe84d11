namespace Stage;

// Searches over the loaded scenes. Templates and assets stand outside every scene and are never found.
public sealed partial class SceneObject
{
    /// <summary>The first active object with this name in the loaded scenes, depth first; null when none.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in Scenes.AllLive())
        {
            foreach (var root in scene.Roots)
            {
                if (FindIn(root, name) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first component of type T on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.AllLive())
        {
            foreach (var root in scene.Roots)
            {
                if (!root.IsDestroyed && root.GetComponentInChildren<T>(includeInactive) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on the active objects of the loaded scenes.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.AllLive())
        {
            foreach (var root in scene.Roots)
            {
                if (!root.IsDestroyed)
                    root.GetComponentsInChildren(results, includeInactive);
            }
        }
        return [.. results];
    }

    private static SceneObject? FindIn(SceneObject candidate, string name)
    {
        if (!candidate.ActiveInHierarchy || candidate.IsDestroyed)
            return null;
        if (candidate.Name == name)
            return candidate;
        var transform = candidate.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindIn(transform.GetChild(i).SceneObject, name) is { } found)
                return found;
        }
        return null;
    }
}
