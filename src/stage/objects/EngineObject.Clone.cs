namespace Stage;

// Cloning: templates, live subtrees and assets. Only authored members are copied; see AuthoredAttribute.
public abstract partial class EngineObject
{
    /// <summary>
    /// Copies a scene object with everything under it, a component (its whole object, giving back the matching
    /// component of the copy), or an asset. Authored members are copied: arrays, lists and plain records deeply,
    /// references into the copied tree remapped to the copies, other engine objects shared. Events and run-time
    /// fields start fresh. The copy's creation and enable hooks run inside this call, after all that.
    /// </summary>
    /// <param name="parent">Where to put the copy; null for the root of the scene.</param>
    /// <param name="worldPositionStays">Keep the template's place in the world rather than its local values.</param>
    public static T Clone<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject => Copy(template, parent, worldPositionStays, null, null);

    /// <summary>Copies a scene object or component and places the copy at a world position and rotation.</summary>
    public static T Clone<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Copy(template, parent, false, position, rotation);

    private static T Copy<T>(T template, Transform? parent, bool worldPositionStays, Vector3? position,
        Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
            throw new ArgumentException($"'{template.Name}' has been destroyed and cannot be cloned.", nameof(template));
        var tree = template switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => null,
        };
        if (tree is not null)
            return Cloner.CloneTree(tree, parent, worldPositionStays, position, rotation).MappedOrSame(template);
        if (template is Asset asset)
            return (T)(EngineObject)Cloner.CloneAsset(asset);
        throw new ArgumentException($"{template.GetType().Name} cannot be cloned.", nameof(template));
    }
}
