namespace Stage.Interface;

/// <summary>
/// The layout pass of a canvas: sizes are worked out from the leaves up (what labels and groups want, applied by
/// content fitters), then groups place their children from the root down. Nothing moves that is already in place.
/// </summary>
internal static class Layout
{
    public static void Run(RectTransform root)
    {
        FitUp(root);
        ArrangeDown(root);
    }

    private static void FitUp(RectTransform transform)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
            return;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child)
                FitUp(child);
        }
        if (transform.SceneObject.GetComponent<ContentFitter>() is { Enabled: true } fitter)
        {
            var wanted = PreferredSize(transform);
            var size = transform.Size;
            if (fitter.Horizontal == FitMode.Preferred)
                size.X = wanted.X;
            if (fitter.Vertical == FitMode.Preferred)
                size.Y = wanted.Y;
            if (size != transform.Size)
                transform.SetSize(size);
        }
    }

    private static void ArrangeDown(RectTransform transform)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
            return;
        if (transform.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(transform);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child)
                ArrangeDown(child);
        }
    }

    /// <summary>What an object wants to be: its layout element's say, else its group's, else its label's.</summary>
    public static Vector2 PreferredSize(RectTransform transform)
    {
        var sceneObject = transform.SceneObject;
        var size = transform.Size;
        if (sceneObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
            size = group.Preferred(transform);
        else if (sceneObject.GetComponent<Label>() is { Enabled: true } label)
            size = new Vector2(label.PreferredWidth, label.PreferredHeight);
        if (sceneObject.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if (element.PreferredWidth >= 0)
                size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0)
                size.Y = element.PreferredHeight;
        }
        return size;
    }

    public static Vector2 Flexible(RectTransform transform) =>
        transform.SceneObject.GetComponent<LayoutElement>() is { Enabled: true } element
            ? new Vector2(element.FlexibleWidth, element.FlexibleHeight)
            : Vector2.Zero;
}
