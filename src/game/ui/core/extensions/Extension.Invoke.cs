using System;
using Stage;

namespace Tovik.UI.Extensions;

/// <summary>
/// The interface's static helpers: null-tolerant invocation, scene-hierarchy helpers, and queries over
/// collections, lists and arrays. A delegate called "safely" acts as one returning the default when it is null.
/// </summary>
public static partial class Extension
{
    public static void SafeInvoke(this System.Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(this System.Action<T1>? action, T1 a) => action?.Invoke(a);

    public static void SafeInvoke<T1, T2>(this System.Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void SafeInvoke<T1, T2, T3>(this System.Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) =>
        action?.Invoke(a, b, c);

    public static void SafeInvoke<T1, T2, T3, T4>(this System.Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c,
        T4 d) => action?.Invoke(a, b, c, d);

    public static TR? SafeInvoke<TR>(this Func<TR>? func) => func is null ? default : func();

    public static TR? SafeInvoke<T1, TR>(this Func<T1, TR>? func, T1 a) => func is null ? default : func(a);

    public static TR? SafeInvoke<T1, T2, TR>(this Func<T1, T2, TR>? func, T1 a, T2 b) =>
        func is null ? default : func(a, b);

    public static TR? SafeInvoke<T1, T2, T3, TR>(this Func<T1, T2, T3, TR>? func, T1 a, T2 b, T3 c) =>
        func is null ? default : func(a, b, c);

    public static TR? SafeInvoke<T1, T2, T3, T4, TR>(this Func<T1, T2, T3, T4, TR>? func, T1 a, T2 b, T3 c, T4 d) =>
        func is null ? default : func(a, b, c, d);

    /// <summary>Hangs the child under the parent, keeping its local placement; null for no child.</summary>
    public static SceneObject? AddChild(this Transform parent, SceneObject? child)
    {
        if (child is null)
            return null;
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }

    public static SceneObject? AddChild(this SceneObject parent, SceneObject? child) =>
        parent.Transform.AddChild(child);

    /// <summary>Destroys every direct child; they go at the frame's end, so the walk is safe.</summary>
    public static Transform RemoveAllChildren(this Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
            EngineObject.Destroy(t.GetChild(i).SceneObject);
        return t;
    }

    public static SceneObject RemoveAllChildren(this SceneObject t)
    {
        t.Transform.RemoveAllChildren();
        return t;
    }
}
