using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// Toggles, bars, dot rows and layouts.
public static partial class View
{
    /// <summary>An on/off switch: a rounded track with a knob that slides and lights up when on.</summary>
    public static Toggle Switch(Transform parent, string name, Vector2 anchor, Vector2 offset, bool on = false)
    {
        var size = new Vector2(Look.Step(9), Look.Step(4.5f));
        var track = Box(parent, name, anchor, size, offset);
        var face = track.Paint(Look.Inset, size.Y / 2);
        var knobBox = Box(track, "Knob", new Vector2(0, 0.5f), new Vector2(size.Y - 8, size.Y - 8), new Vector2(4, 0));
        var knob = knobBox.Paint(Look.Quiet, (size.Y - 8) / 2);
        knob.RaycastTarget = false;
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.SetIsOnWithoutNotify(on);
        var decorator = track.SceneObject.AddComponent<OptionsToggleDecorator>();
        decorator._sliderPart = knobBox;
        decorator._sliderImage = knob;
        decorator._sliderColorToggled = Look.Accent;
        decorator._sliderColorUntoggled = Look.Quiet;
        decorator._toggledPosition = size.X - size.Y + 4;
        decorator._untoggledPosition = 4;
        return toggle;
    }

    /// <summary>A filled bar with an optional "current/maximum" text over it.</summary>
    public static ProgressBar Bar(Transform parent, string name, Color color, bool withText = true,
        float textSize = 0)
    {
        var box = parent as RectTransform is { } rect && rect.Name == name ? rect : Box(parent, name);
        var radius = MathF.Min(box.SizeDelta.Y > 0 ? box.SizeDelta.Y / 2 : Look.Step(1), Look.Step(1));
        box.Paint(Look.Inset, radius).RaycastTarget = false;
        var fill = Box(box, "Fill").Inset(2, 2, 2, 2).Paint(color, radius);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;
        var bar = box.SceneObject.AddComponent<ProgressBar>();
        bar.Color = color;
        bar.ForegroundImage = fill;
        if (withText)
        {
            bar.ProgressText = Text(Box(box, "Value"), "Value", "", textSize > 0 ? textSize : Look.Small,
                TextAlignment.MiddleCenter, weight: FontWeight.SemiBold);
        }
        return bar;
    }

    /// <summary>A row of dots, lit from the left; the first dot is the template of the others.</summary>
    public static ProgressBarDots Dots(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset,
        Color lit)
    {
        var box = Box(parent, name, anchor, size, offset);
        var row = box.SceneObject.AddComponent<RowLayout>();
        row.Spacing = Look.Step(0.75f);
        row.ControlChildHeight = false;
        row.ControlChildWidth = false;
        row.ChildAlignment = TextAlignment.MiddleLeft;
        var dot = Box(box, "Dot[0]", new Vector2(0, 0.5f), new Vector2(size.Y, size.Y)).Paint(lit, size.Y / 2);
        dot.RaycastTarget = false;
        var dots = box.SceneObject.AddComponent<ProgressBarDots>();
        dots.Dot = dot;
        dots.ColorEnable = lit;
        dots.ColorDisable = lit with { A = 0.22f };
        return dots;
    }

    /// <summary>Lays the box's children out left to right with a gap.</summary>
    public static RowLayout Row(RectTransform box, float gap, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var row = box.SceneObject.AddComponent<RowLayout>();
        row.Spacing = gap;
        row.ChildAlignment = alignment;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        return row;
    }

    /// <summary>Lays the box's children out top to bottom with a gap, each as wide as the box.</summary>
    public static ColumnLayout Column(RectTransform box, float gap, float padding = 0)
    {
        var column = box.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = gap;
        column.Padding = new Padding(padding, padding, padding, padding);
        column.ControlChildHeight = false;
        return column;
    }
}
