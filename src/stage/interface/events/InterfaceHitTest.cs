namespace Stage.Interface;

/// <summary>
/// Where interface objects stand on the screen, and whether a click there would reach them: for key shortcuts
/// that press a button only when a click could, and for tests.
/// </summary>
public static class InterfaceHitTest
{
    private static readonly List<InterfaceHit> Hits = [];

    /// <summary>The canvas an object is drawn on (its topmost canvas), or null.</summary>
    public static Canvas? CanvasOf(Transform transform)
    {
        Canvas? found = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                found = canvas;
        }
        return found;
    }

    /// <summary>A point of an object's rectangle space on the screen, in pixels from the lower left.</summary>
    public static Vector2? ToScreen(RectTransform transform, Vector2 local) =>
        CanvasOf(transform) is { } canvas ? canvas.MappingFor(transform).Map(local) : null;

    /// <summary>The middle of an object's rectangle on the screen.</summary>
    public static Vector2? CenterOnScreen(RectTransform transform) => ToScreen(transform, transform.Rect.Center);

    /// <summary>The topmost ray cast target at a screen point, or null.</summary>
    public static SceneObject? TopAt(Vector2 screen)
    {
        Hits.Clear();
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0 && Hits.Count == 0; i--)
            canvases[i].Raycast(screen, Hits);
        return Hits.Count > 0 ? Hits[0].Object : null;
    }

    /// <summary>
    /// Whether a click at the middle of the control would reach it: it is interactable and nothing covers it.
    /// </summary>
    public static bool CanClick(Selectable control)
    {
        if (!EngineObject.IsAlive(control) || !control.IsInteractable() || control.Transform is not RectTransform rect)
            return false;
        return CenterOnScreen(rect) is { } centre
            && EventSystem.Owner<IPointerClickHandler>(TopAt(centre)) == control.SceneObject;
    }

    /// <summary>
    /// Clicks the middle of a control through the event system when a click there would reach it (so a covered,
    /// disabled or cooling control does not react); false when it would not.
    /// </summary>
    public static bool ClickCentre(Selectable control)
    {
        if (!CanClick(control) || EventSystem.Current is not { } events)
            return false;
        return events.ClickAt(CenterOnScreen((RectTransform)control.Transform)!.Value);
    }
}
