namespace Stage.Interface;

/// <summary>
/// Places its object's active children (those not ignoring layout) in sibling order. Inactive children are
/// skipped, so hiding one closes the gap.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [Authored]
    public Padding Padding { get; set; }

    [Authored]
    public float Spacing { get; set; }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    [Authored]
    public Text.TextAlignment ChildAlignment { get; set; } = Text.TextAlignment.UpperLeft;

    /// <summary>Sets each child's width (in a column: to the free width; in a row: to what it wants).</summary>
    [Authored]
    public bool ControlChildWidth { get; set; } = true;

    [Authored]
    public bool ControlChildHeight { get; set; } = true;

    /// <summary>Spreads the children to fill the main axis when they want less than there is.</summary>
    [Authored]
    public bool ExpandChildren { get; set; }

    /// <summary>What the group wants to be, from its children and its padding.</summary>
    internal abstract Vector2 Preferred(RectTransform own);

    internal abstract void Arrange(RectTransform own);

    /// <summary>Whether a child takes part in layout.</summary>
    internal static bool Takes(Transform child) =>
        child is RectTransform && child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed
        && child.SceneObject.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>Children are placed from their top left corner; anchors stay where the child has them.</summary>
    internal static void Put(RectTransform parent, RectTransform child, float left, float top, float width,
        float height, bool setWidth, bool setHeight)
    {
        var size = new Vector2(setWidth ? width : child.Size.X, setHeight ? height : child.Size.Y);
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(left + (pivot.X * size.X), -top - ((1 - pivot.Y) * size.Y));
        _ = parent;
    }
}
