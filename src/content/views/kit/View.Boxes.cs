using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The builders every view is made of: boxes placed by anchors, panels, texts, buttons, toggles, bars and
/// layouts, all in the interface's one look. A view is a tree of these, kept short.
/// </summary>
public static partial class View
{
    /// <summary>A full-size view root for a window: it stretches over the container it is made in.</summary>
    public static RectTransform Root(string name)
    {
        var root = RectTransform.Create(name);
        root.Stretch();
        return root;
    }

    /// <summary>An empty box filling its parent.</summary>
    public static RectTransform Box(Transform parent, string name)
    {
        var box = RectTransform.Create(name, parent);
        box.Stretch();
        return box;
    }

    /// <summary>
    /// A box of a size, its pivot at the anchor point: anchor (0, 1) hangs it from the upper left corner,
    /// (0.5, 0.5) centres it, (1, 0) stands it in the lower right corner; the offset moves it from there.
    /// </summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 size,
        Vector2 offset = default)
    {
        var box = RectTransform.Create(name, parent);
        box.AnchorMin = box.AnchorMax = box.Pivot = anchor;
        box.SizeDelta = size;
        box.AnchoredPosition = offset;
        return box;
    }

    /// <summary>A box spanning its parent between two anchor corners, inset by a margin.</summary>
    public static RectTransform Span(Transform parent, string name, Vector2 min, Vector2 max, float inset = 0)
    {
        var box = RectTransform.Create(name, parent);
        box.AnchorMin = min;
        box.AnchorMax = max;
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        box.AnchoredPosition = Vector2.Zero;
        return box;
    }

    /// <summary>Moves the box's edges in from its parent's: left, bottom, right, top.</summary>
    public static RectTransform Inset(this RectTransform box, float left, float bottom, float right, float top)
    {
        box.OffsetMin = new Vector2(left, bottom);
        box.OffsetMax = new Vector2(-right, -top);
        return box;
    }

    /// <summary>A rounded panel in the panel colour (or another) over the box.</summary>
    public static Image Paint(this RectTransform box, Color color, float radius = -1)
    {
        var image = box.SceneObject.GetComponent<Image>() ?? box.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius < 0 ? Look.Radius : radius;
        return image;
    }

    /// <summary>A rounded dark panel of a size, with a thin light edge so it stands off the scene behind.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 size,
        Vector2 offset = default)
    {
        var panel = Box(parent, name, anchor, size, offset);
        panel.Paint(Look.Panel);
        var edge = panel.SceneObject.AddComponent<Outline>();
        edge.Color = new Color(1, 1, 1, 0.06f);
        return panel;
    }

    /// <summary>Whether a click on the box is caught (and kept from what lies below) though nothing shows.</summary>
    public static Image Catch(this RectTransform box)
    {
        var image = box.Paint(new Color(0, 0, 0, 0), 0);
        image.RaycastTarget = true;
        return image;
    }

    public static T With<T>(this RectTransform box) where T : Component => box.SceneObject.AddComponent<T>();

    /// <summary>Builds the box inactive: a view that starts hidden.</summary>
    public static RectTransform Hidden(this RectTransform box)
    {
        box.SceneObject.SetActive(false);
        return box;
    }
}
