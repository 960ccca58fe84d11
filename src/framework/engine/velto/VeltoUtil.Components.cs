using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

// Finding and adding components.
public static partial class VeltoUtil
{
    public static T GetOrAddComponent<T>(Component component)
        where T : Component =>
        GetOrAddComponent<T>(component.SceneObject);

    public static T GetOrAddComponent<T>(SceneObject gameObject)
        where T : Component =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    /// <summary>Nothing when the result already holds a live component; else the object's T, added if missing.</summary>
    public static void GetOrAddComponent<T>(Component component, ref T? result)
        where T : Component
    {
        if (!EngineObject.IsAlive(result))
        {
            result = GetOrAddComponent<T>(component.SceneObject);
        }
    }

    /// <summary>By a run-time type; the component must be a T (a cast error otherwise).</summary>
    public static T GetOrAddComponent<T>(SceneObject gameObject, Type type)
        where T : class =>
        (T)(object)(gameObject.GetComponent(type) ?? gameObject.AddComponent(type));

    /// <summary>The first T on the object of the child's direct parent.</summary>
    public static T? GetParentComponent<T>(Component child)
        where T : class =>
        child.Transform.Parent!.SceneObject.GetComponent<T>();

    /// <summary>Each object's first T, over the hierarchy in depth-first order, at most one per object.</summary>
    public static List<T> GetListOfComponentsInChildren<T>(SceneObject gameObject)
        where T : class
    {
        var found = new List<T>();
        ProcessWithChildren(gameObject, sceneObject =>
        {
            if (sceneObject.GetComponent<T>() is { } component)
            {
                found.Add(component);
            }
            return false;
        });
        return found;
    }

    /// <summary>The first object's first T, depth first, that the callback accepts.</summary>
    public static T? GetComponentInChildren<T>(SceneObject gameObject, Func<T, bool> callback)
        where T : class
    {
        T? found = null;
        ProcessWithChildren(gameObject, sceneObject =>
            sceneObject.GetComponent<T>() is { } component && callback(component) && (found = component) != null);
        return found;
    }

    public static T? GetComponentInChildren<T>(Component component, Func<T, bool> callback)
        where T : class =>
        GetComponentInChildren(component.SceneObject, callback);

    public static void AddMeshFilterAndMesh(SceneObject gameObject, out MeshFilter meshFilter,
        out MeshRenderer meshRenderer)
    {
        meshFilter = gameObject.AddComponent<MeshFilter>();
        meshRenderer = gameObject.AddComponent<MeshRenderer>();
    }

    public static void CreateMeshFilterWithMeshAndRenderer(SceneObject gameObject, out MeshFilter meshFilter,
        out MeshRenderer meshRenderer)
    {
        meshFilter = gameObject.AddComponent<MeshFilter>();
        meshFilter.Mesh = new Mesh();
        meshRenderer = gameObject.AddComponent<MeshRenderer>();
    }
}
