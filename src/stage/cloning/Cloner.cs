namespace Stage;

/// <summary>
/// Copies templates, live subtrees and assets. The whole copy is built and its authored members filled before any
/// of its hooks run; they run, in tree order, before the clone call returns.
/// </summary>
internal static class Cloner
{
    /// <summary>Copies the template's tree; the copy of any original in it is found through the context.</summary>
    public static CloneContext CloneTree(SceneObject template, Transform? parent, bool worldPositionStays,
        Vector3? position = null, Quaternion? rotation = null)
    {
        var context = new CloneContext();
        var mark = Lifecycle.BeginDeferral();
        try
        {
            var copies = new List<(Component Original, Component Copy)>();
            var root = Shell(template, null, context, copies);
            foreach (var (original, copy) in copies)
                CopyPlan.For(original.GetType()).Copy(original, copy, context);
            // A subtree taken from under a parent keeps its place in the world unless it goes under a new parent
            // with its local values.
            if (template.Transform.Parent is not null && (parent is null || worldPositionStays))
            {
                root.Transform.LocalPosition = template.Transform.Position;
                root.Transform.LocalRotation = template.Transform.Rotation;
                root.Transform.LocalScale = template.Transform.LossyScale;
            }
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays);
            if (position is { } place)
                root.Transform.Position = place;
            if (rotation is { } turn)
                root.Transform.Rotation = turn;
            foreach (var (_, copy) in copies)
            {
                if (copy is not Transform)
                    copy.SceneObject.Adopt(copy);
            }
            return context;
        }
        finally
        {
            Lifecycle.EndDeferral(mark);
        }
    }

    public static Asset CloneAsset(Asset template)
    {
        var copy = (Asset)ComponentFactory.CreateObject(template.GetType());
        copy.Name = template.Name;
        copy.HideFlags = template.HideFlags;
        var context = new CloneContext();
        context.Map(template, copy);
        CopyPlan.For(template.GetType()).Copy(template, copy, context);
        Component.InvokeLoaded(copy);
        return copy;
    }

    // Makes the objects and empty components of the copy, recording which copy stands for which original.
    private static SceneObject Shell(SceneObject original, Transform? parent, CloneContext context,
        List<(Component, Component)> copies)
    {
        // A transform of a kind of its own (a layout transform) is copied as that kind, with its authored members.
        var transformType = original.Transform.GetType();
        var copy = new SceneObject(original.Name, (Transform)ComponentFactory.CreateObject(transformType), parent)
        {
            Layer = original.Layer,
            Tag = original.Tag,
            HideFlags = original.HideFlags,
        };
        context.Map(original, copy);
        context.Map(original.Transform, copy.Transform);
        if (transformType != typeof(Transform))
            copies.Add((original.Transform, copy.Transform));
        if (!original.ActiveSelf)
            copy.SetActive(false);
        var from = original.Transform;
        var to = copy.Transform;
        to.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        to.LocalScale = from.LocalScale;

        foreach (var component in original.Components)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var made = (Component)ComponentFactory.CreateObject(component.GetType());
            if (component is Behaviour behaviour)
                ((Behaviour)made).Enabled = behaviour.Enabled;
            context.Map(component, made);
            made.Attach(copy);
            copies.Add((component, made));
        }
        for (var i = 0; i < from.ChildCount; i++)
            Shell(from.GetChild(i).SceneObject, to, context, copies);
        return copy;
    }
}
