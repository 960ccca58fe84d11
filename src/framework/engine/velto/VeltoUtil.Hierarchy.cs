/*
 * Walks object hierarchies upwards to ancestors and downwards to descendants, handing objects or
 * transforms to callbacks. ProcessChildren and ProcessWithChildren recurse over the live
 * hierarchy, whereas Walk and FindChildTransform first collect the transforms into a list and then
 * run the callbacks over it. Most public overloads only adapt their arguments and forward to one
 * of these. FindChildren is different again: it returns a sequence that looks at a child only when
 * the caller asks for the next one.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

// Walking hierarchies. The full walks collect into one shared list and leave it empty; a walk started from inside
// another walk's callback takes a list of its own.
public static partial class VeltoUtil
{
    /// <summary>
    /// The component's object must have a parent; on a root object this throws a
    /// NullReferenceException.
    /// </summary>
    public static SceneObject Parent(Component child) => child.Transform.Parent!.SceneObject;

    public static SceneObject GetRoot(SceneObject gameObject) => gameObject.Transform.Root.SceneObject;

    /// <summary>The object itself or the nearest ancestor the callback accepts; null past the root.</summary>
    public static SceneObject? FindParent(SceneObject? gameObject, Func<SceneObject, bool> callback)
    {
        if (!EngineObject.IsAlive(gameObject))
        {
            return null;
        }
        // Starts at the object itself, so a match there wins over any ancestor.
        for (var transform = gameObject!.Transform; transform != null; transform = transform.Parent)
        {
            if (callback(transform.SceneObject))
            {
                return transform.SceneObject;
            }
        }
        return null;
    }

    public static SceneObject? FindParent(Component component, Func<SceneObject, bool> callback) =>
        FindParent(component.SceneObject, callback);

    /// <summary>The first T on an ancestor, from the direct parent up.</summary>
    public static T? FindParent<T>(SceneObject gameObject)
        where T : class
    {
        // Starts at the parent, so a T on the object itself is not found; the result is null when
        // no ancestor has one.
        for (var transform = gameObject.Transform.Parent; transform != null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every descendant, depth first, not the object itself.</summary>
    public static void ProcessChildren(SceneObject gameObject, Action<SceneObject> callback)
    {
        foreach (var child in gameObject.Transform)
        {
            // An object is reported before its children: with B holding C, and D beside B, the
            // order is B, C, D. Children that the callback adds under the object are therefore
            // visited too.
            callback(child.SceneObject);
            ProcessChildren(child.SceneObject, callback);
        }
    }

    /// <summary>
    /// The context travels as an argument, so the callback can be static and needs no closure.
    /// </summary>
    public static void ProcessChildren<C>(SceneObject gameObject, C context, Action<SceneObject, C> callback)
    {
        foreach (var child in gameObject.Transform)
        {
            callback(child.SceneObject, context);
            ProcessChildren(child.SceneObject, context, callback);
        }
    }

    /// <summary>Depth first from the object itself until the callback answers true.</summary>
    public static bool ProcessWithChildren(SceneObject gameObject, Func<SceneObject, bool> callback)
    {
        // True ends the whole walk, not just this branch. GetListOfComponentsInChildren returns
        // false throughout to see every object, while GetComponentInChildren returns true at its
        // first match.
        if (callback(gameObject))
        {
            return true;
        }
        foreach (var child in gameObject.Transform)
        {
            // Passes the stop up through each level of the recursion, so no further siblings are
            // visited.
            if (ProcessWithChildren(child.SceneObject, callback))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The direct children the predicate accepts, evaluated as the sequence is walked.</summary>
    public static IEnumerable<SceneObject> FindChildren(SceneObject gameObject, Func<SceneObject, bool> predicate) =>
        new ChildSequence(gameObject, predicate);

    /// <summary>The first object of the hierarchy, inactive ones included, that the callback accepts.</summary>
    public static SceneObject? FindChild(SceneObject gameObject, Func<SceneObject, bool> callback) =>
        FindChildTransform(gameObject, callback, static (transform, c) => c(transform.SceneObject))?.SceneObject;

    /// <summary>
    /// The caller's callback is itself the context here, which keeps the lambda static and free of
    /// allocation.
    /// </summary>
    public static Transform? FindChildTransform(SceneObject gameObject, Func<Transform, bool> callback) =>
        FindChildTransform(gameObject, callback, static (transform, c) => c(transform));

    public static Transform? FindChildTransform<C>(SceneObject gameObject, C context, Func<Transform, C, bool> callback)
    {
        _transforms.Clear();
        // The true includes inactive objects. The search covers the object's own transform as well
        // as its descendants.
        gameObject.GetComponentsInChildren(_transforms, true);
        try
        {
            foreach (var transform in _transforms)
            {
                if (callback(transform, context))
                {
                    return transform;
                }
            }
            return null;
        }
        finally
        {
            // Runs on a match, on no match and when the callback throws, so the shared list keeps
            // no transforms alive and Walk finds it free.
            _transforms.Clear();
        }
    }

    public static void ForAllObjects(Component component, Action<SceneObject> callback, bool includeInactive = false) =>
        ForAllObjects(component.SceneObject, callback, includeInactive);

    public static void ForAllObjects(SceneObject obj, Action<SceneObject> callback, bool includeInactive = false) =>
        Walk(obj, callback, static (t, c) => c(t.SceneObject), includeInactive, false);

    public static void ForAllObjects<C>(Component component, C context, Action<SceneObject, C> callback,
        bool includeInactive = false) => ForAllObjects(component.SceneObject, context, callback, includeInactive);

    /// <summary>
    /// Context and callback are packed into one tuple, because Walk hands on a single context and a
    /// static lambda can capture neither.
    /// </summary>
    public static void ForAllObjects<C>(SceneObject obj, C context, Action<SceneObject, C> callback,
        bool includeInactive = false) =>
        Walk(obj, (context, callback), static (t, c) => c.callback(t.SceneObject, c.context), includeInactive, false);

    public static void ForAllTransforms<C>(Component component, C context, Action<Transform, C> callback,
        bool includeInactive = false) => Walk(component.SceneObject, context, callback, includeInactive, false);

    public static void ForAllTransforms<C>(SceneObject gameObject, C context, Action<Transform, C> callback,
        bool includeInactive = false) => Walk(gameObject, context, callback, includeInactive, false);

    /// <summary>As the full walk, without the component's own transform; the result is always null.</summary>
    public static object? ForAllChildTransforms(Component component, Action<Transform> callback,
        bool includeInactive = false)
    {
        // The last argument leaves out the component's own transform.
        Walk(component.SceneObject, callback, static (t, c) => c(t), includeInactive, true);
        return null;
    }

    public static object? ForAllChildTransforms<C>(Component component, C context, Action<Transform, C> callback,
        bool includeInactive = false)
    {
        Walk(component.SceneObject, context, callback, includeInactive, true);
        return null;
    }

    /// <summary>
    /// Collects first and calls back afterwards, so objects that a callback adds or moves do not
    /// change which transforms this walk visits.
    /// </summary>
    private static void Walk<C>(SceneObject root, C context, Action<Transform, C> callback, bool includeInactive,
        bool skipRoot)
    {
        // A list with entries belongs to a walk still running further up the stack. A nested walk
        // then allocates its own, as filling the shared one would replace the entries the outer
        // loop is reading.
        var shared = _transforms.Count == 0;
        var list = shared ? _transforms : new List<Transform>();
        root.GetComponentsInChildren(list, includeInactive);
        // Skipping the root relies on it being first in the list; the comparison inside the loop
        // also drops it should it appear later.
        for (var i = skipRoot ? 1 : 0; i < list.Count; i++)
        {
            if (!skipRoot || list[i] != root.Transform)
            {
                callback(list[i], context);
            }
        }
        // Frees the shared list for the next walk and lets go of the transforms.
        list.Clear();
    }

    // Lazy and not resettable: each walk starts at the first child.
    private sealed class ChildSequence(SceneObject parent, Func<SceneObject, bool> predicate) : IEnumerable<SceneObject>
    {
        /// <summary>
        /// Each enumeration gets its own Walker, so the sequence can be walked repeatedly, and the
        /// predicate runs anew each time.
        /// </summary>
        public IEnumerator<SceneObject> GetEnumerator() => new Walker(parent, predicate);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private sealed class Walker(SceneObject parent, Func<SceneObject, bool> predicate) : IEnumerator<SceneObject>
        {
            /// <summary>
            /// Starts before the first child, since MoveNext increments before it reads.
            /// </summary>
            private int _index = -1;

            public SceneObject Current { get; private set; } = null!;

            object IEnumerator.Current => Current;

            public bool MoveNext()
            {
                var transform = parent.Transform;
                // The child count is read again at each step, so changes between steps are seen.
                // If child 0 is detached after being returned, the old child 1 moves to index 0
                // and the next step, at index 1, passes it by; copy the sequence to a list before
                // moving children.
                while (++_index < transform.ChildCount)
                {
                    var child = transform.GetChild(_index).SceneObject;
                    if (predicate(child))
                    {
                        Current = child;
                        return true;
                    }
                }
                return false;
            }

            /// <summary>
            /// A foreach does not call Reset; to start over, ask the sequence for a new enumerator.
            /// </summary>
            public void Reset() => throw new NotSupportedException();

            /// <summary>
            /// Nothing to release: the walker holds only references and an index.
            /// </summary>
            public void Dispose()
            {
            }
        }
    }
}
