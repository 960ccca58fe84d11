/*
 * Copies template objects with EngineObject.Clone and, where asked, writes a local pose onto the
 * copy through CopyLocalPose. Overloads that take a parent in another form mostly resolve it and
 * forward to the one doing the work, so behaviour is changed there. The overloads with a position
 * differ in their default: scene objects add the template's own local position, components replace
 * it. The transform list declared at the end serves the hierarchy walks, not the cloning.
 */
using System.Collections.Generic;
using Stage;

namespace Vorn.Velto;

// Cloning templates. A copy made under a parent keeps the template's local pose relative to that parent.
public static partial class VeltoUtil
{
    public static T Clone<T>(T obj, Transform parent, bool ignorePrefabTransformValues = false)
        where T : Component
    {
        var copy = EngineObject.Clone(obj, parent);
        if (ignorePrefabTransformValues)
        {
            // With the flag set, the template's local position, rotation and scale are written
            // onto the copy; otherwise the copy keeps the pose the engine call gave it.
            CopyLocalPose(obj.Transform, copy.Transform, obj.Transform.LocalPosition);
        }
        return copy;
    }

    public static T Clone<T>(T obj, SceneObject parent, bool ignorePrefabTransformValues = false)
        where T : Component =>
        Clone(obj, parent.Transform, ignorePrefabTransformValues);

    public static SceneObject Clone(SceneObject obj, Transform parent, bool ignorePrefabTransformValues = false)
    {
        var copy = EngineObject.Clone(obj, parent);
        if (ignorePrefabTransformValues)
        {
            CopyLocalPose(obj.Transform, copy.Transform, obj.Transform.LocalPosition);
        }
        return copy;
    }

    public static SceneObject Clone(SceneObject obj, SceneObject parent, bool ignorePrefabTransformValues = false) =>
        Clone(obj, parent.Transform, ignorePrefabTransformValues);

    /// <summary>A copy under the parent at the local position, added to the template's own when additive.</summary>
    public static SceneObject Clone(SceneObject obj, Transform parent, Vector3 localPosition, bool additive = true)
    {
        var copy = EngineObject.Clone(obj, parent);
        // For a template at local (1, 0, 0) and a localPosition of (0, 2, 0), additive gives (1,
        // 2, 0) and the other case (0, 2, 0). Rotation and scale come from the template in both.
        CopyLocalPose(obj.Transform, copy.Transform,
            additive ? localPosition + obj.Transform.LocalPosition : localPosition);
        return copy;
    }

    public static SceneObject Clone(SceneObject obj, SceneObject parent, Vector3 localPosition, bool additive = true) =>
        Clone(obj, parent.Transform, localPosition, additive);

    /// <summary>As the scene-object form, for a component; not additive unless asked.</summary>
    public static T Clone<T>(T obj, SceneObject parent, Vector3 localPosition, bool additive = false)
        where T : Component
    {
        var copy = EngineObject.Clone(obj, parent.Transform);
        CopyLocalPose(obj.Transform, copy.Transform,
            additive ? localPosition + obj.Transform.LocalPosition : localPosition);
        return copy;
    }

    /// <summary>
    /// The parent may be any component; its scene object is what the copy goes under.
    /// </summary>
    public static T Clone<T>(T obj, Component parent, Vector3 localPosition, bool additive = false)
        where T : Component =>
        Clone(obj, parent.SceneObject, localPosition, additive);

    /// <summary>The copy's first component of type T, or null.</summary>
    public static T? CloneAndGetComponent<T>(SceneObject obj)
        where T : class =>
        EngineObject.Clone(obj).GetComponent<T>();

    /// <summary>
    /// Copies keep the order and length of the source and are made without a parent; an empty array
    /// gives a new empty one.
    /// </summary>
    public static T[] CloneArray<T>(T[] array)
        where T : EngineObject
    {
        var copies = new T[array.Length];
        for (var i = 0; i < array.Length; i++)
        {
            copies[i] = EngineObject.Clone(array[i]);
        }
        return copies;
    }

    /// <summary>A new empty object with the default name, holding a new T.</summary>
    public static T CreateGameObjectWithComponent<T>()
        where T : Component =>
        new SceneObject().AddComponent<T>();

    /// <summary>
    /// The position is passed in because callers may shift it, while rotation and scale are taken
    /// from the template. Only local values are written, so the copy must already be under its
    /// final parent.
    /// </summary>
    private static void CopyLocalPose(Transform template, Transform copy, Vector3 localPosition)
    {
        copy.LocalPosition = localPosition;
        copy.LocalRotation = template.LocalRotation;
        copy.LocalScale = template.LocalScale;
    }

    /// <summary>
    /// Scratch list reused by the hierarchy searches to avoid an allocation per call. Walk takes a
    /// count of zero to mean that it is free, so whoever fills it must empty it afterwards.
    /// </summary>
    private static readonly List<Transform> _transforms = [];
}
