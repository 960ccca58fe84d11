/*
 * Destroys scene objects and components singly, by predicate, as children of a parent, or from
 * lists and arrays. Searches over the scene or a parent's children first collect their matches and
 * destroy them in a second loop. The ClearAndDestroy overloads hand the elements themselves to the
 * engine, while the GameObject forms go through DestroyWithGameObject and take the component's
 * whole object.
 */
using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

// Destroying objects; all destruction waits for the frame's end.
public static partial class VeltoUtil
{
    public static void DestroyWithGameObject(Component? component)
    {
        // A null or already destroyed component is passed over, which lets the list and array
        // forms below hold such entries.
        if (EngineObject.IsAlive(component))
        {
            EngineObject.Destroy(component!.SceneObject);
        }
    }

    /// <summary>Destroys every active object of the loaded scenes that the predicate accepts, after the search.</summary>
    public static void DestroyAllObjects(Func<SceneObject, bool> predicate)
    {
        // The predicate sees the whole search result before anything is destroyed, so its answers
        // cannot depend on earlier destructions.
        var found = new List<SceneObject>();
        foreach (var transform in SceneObject.FindAll<Transform>())
        {
            if (predicate(transform.SceneObject))
            {
                found.Add(transform.SceneObject);
            }
        }
        foreach (var sceneObject in found)
        {
            EngineObject.Destroy(sceneObject);
        }
    }

    public static void DestroyAllChildren(SceneObject gameObject) => DestroyAllChildren(gameObject.Transform, null);

    public static void DestroyAllChildren(Component component) => DestroyAllChildren(component.Transform, null);

    public static void DestroyAllChildren(Component component, Func<Transform, bool>? predicate) =>
        DestroyAllChildren(component.Transform, predicate);

    /// <summary>
    /// Looks at direct children only; a null predicate accepts them all.
    /// </summary>
    private static void DestroyAllChildren(Transform parent, Func<Transform, bool>? predicate)
    {
        var children = new List<SceneObject>(parent.ChildCount);
        foreach (var child in parent)
        {
            if (predicate == null || predicate(child))
            {
                children.Add(child.SceneObject);
            }
        }
        // Runs after the enumeration of the parent has ended, so destroying cannot disturb it.
        foreach (var child in children)
        {
            EngineObject.Destroy(child);
        }
    }

    /// <summary>
    /// Destroys the items as they are: for a list of components that means the component, not the
    /// object carrying it.
    /// </summary>
    public static void ClearAndDestroy<T>(List<T> list)
        where T : EngineObject
    {
        foreach (var item in list)
        {
            EngineObject.Destroy(item);
        }
        list.Clear();
    }

    /// <summary>Destroys each element and leaves the array the same length, full of nulls.</summary>
    public static void ClearAndDestroy<T>(T?[] array)
        where T : EngineObject
    {
        // Indexed because the slot itself must be set to null, which a foreach variable cannot do.
        for (var i = 0; i < array.Length; i++)
        {
            EngineObject.Destroy(array[i]);
            array[i] = null;
        }
    }

    /// <summary>
    /// Unlike ClearAndDestroy, takes the scene object of each component along, with everything else
    /// on it.
    /// </summary>
    public static void ClearAndDestroyGameObjects<T>(List<T> list)
        where T : Component
    {
        foreach (var component in list)
        {
            DestroyWithGameObject(component);
        }
        list.Clear();
    }

    /// <summary>
    /// The array is not changed: its entries still refer to the destroyed components afterwards, so
    /// the caller must drop or refill it.
    /// </summary>
    public static void DestroyGameObjects<T>(T?[] array)
        where T : Component
    {
        foreach (var component in array)
        {
            DestroyWithGameObject(component);
        }
    }

    public static void DestroyGameObjects(SceneObject[] list)
    {
        foreach (var sceneObject in list)
        {
            EngineObject.Destroy(sceneObject);
        }
    }

    /// <summary>True for a destroyed or absent object.</summary>
    public static bool IsDestroyed(EngineObject? exists) => !EngineObject.IsAlive(exists);
}
