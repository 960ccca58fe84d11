namespace Stage.Interface;

/// <summary>Draws an input field's selection and blinking caret over its text label while it is typed in.</summary>
internal sealed class CaretGraphic : Graphic
{
    public CaretGraphic() => RaycastTarget = false;

    /// <summary>Set by the field that uses it; not authored: a copied field claims the copied caret.</summary>
    internal InputField? Field { get; set; }

    internal bool BlinkOn { get; set; } = true;

    internal override void Populate(in GraphicContext context)
    {
        if (Field is not { IsFocused: true, TextLabel: { } label } field || !IsAlive(label))
            return;
        var layout = label.Layout;
        // The caret's own rectangle covers the label's exactly.
        var origin = RectTransform.Rect.Position;
        var ascent = label.Font.AscentAt(layout.Size);
        var descent = label.Font.DescentAt(layout.Size);
        var shapes = context.Shapes;
        var first = context.List.VertexCount;
        // The label shows the field's text character for character (escapes read back as one), so places match.
        var (start, end) = (field.SelectionStart, field.SelectionEnd);
        if (end > start)
        {
            var selection = shapes.Shade(InterfaceTheme.Accent with { A = 0.35f });
            for (var i = start; i < end;)
            {
                var (x, baseline, line) = layout.CaretPosition(i);
                var stop = i;
                while (stop < end && layout.CaretPosition(stop + 1).Line == line)
                    stop++;
                var right = layout.CaretPosition(Math.Max(stop, i + 1)).X;
                shapes.Quad(Rect.MinMaxRect(origin.X + x, origin.Y + baseline - descent, origin.X + right,
                    origin.Y + baseline + ascent), new Rect(0, 0, 1, 1), selection);
                i = Math.Max(stop, i + 1);
            }
        }
        if (BlinkOn)
        {
            var (x, baseline, _) = layout.CaretPosition(field.CaretPosition);
            shapes.Quad(new Rect(origin.X + x - 1, origin.Y + baseline - descent, 2, ascent + descent),
                new Rect(0, 0, 1, 1), shapes.Shade(DrawColor));
        }
        context.Triangles(first, null, SceneObject);
    }
}
