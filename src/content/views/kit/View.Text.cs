using Stage;
using Stage.Interface;
using Stage.Text;
using Vorn.Velto.Localization;

namespace Vardelin.Content.Views;

// Texts: plain labels that code writes, and labels that show a text key in the player's language.
public static partial class View
{
    /// <summary>A label filling the box, for text the code writes (names, numbers).</summary>
    public static Label Text(Transform parent, string name, string text = "", float size = 0,
        TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null, FontWeight weight = FontWeight.Regular)
    {
        var box = parent as RectTransform is { } rect && rect.Name == name ? rect : Box(parent, name);
        var label = box.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size > 0 ? size : Look.Body;
        label.Alignment = alignment;
        label.Color = color ?? Look.Text;
        label.Weight = weight;
        label.ShrinkToFit = true;
        label.MinSize = 11;
        return label;
    }

    /// <summary>A label placed as a box of its own.</summary>
    public static Label Text(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset,
        string text = "", float fontSize = 0, TextAlignment alignment = TextAlignment.MiddleLeft,
        Color? color = null, FontWeight weight = FontWeight.Regular) =>
        Text(Box(parent, name, anchor, size, offset), name, text, fontSize, alignment, color, weight);

    /// <summary>A label showing a text key's text in the player's language, following changes of language.</summary>
    public static Label Local(Transform parent, string name, string key, float size = 0,
        TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null, FontWeight weight = FontWeight.Regular)
    {
        var label = Text(parent, name, "", size, alignment, color, weight);
        label.SceneObject.AddComponent<LocalizedGlyphorQuib>().Key = key;
        return label;
    }

    public static Label Local(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset,
        string key, float fontSize = 0, TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null,
        FontWeight weight = FontWeight.Regular) =>
        Local(Box(parent, name, anchor, size, offset), name, key, fontSize, alignment, color, weight);

    /// <summary>A window's title: large, bold, centred along the top of its panel.</summary>
    public static Label Title(Transform panel, string key, float height = 64)
    {
        var box = RectTransform.Create("Title", panel);
        box.AnchorMin = new Vector2(0, 1);
        box.AnchorMax = new Vector2(1, 1);
        box.Pivot = new Vector2(0.5f, 1);
        box.SizeDelta = new Vector2(-Look.Step(16), height);
        box.AnchoredPosition = new Vector2(0, -Look.Step(2));
        return Local(box, "Title", key, Look.Title, TextAlignment.MiddleCenter, weight: FontWeight.Bold);
    }
}
