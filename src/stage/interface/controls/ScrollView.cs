namespace Stage.Interface;

/// <summary>
/// Shows part of a larger content object through its viewport (its own rectangle unless one is set, with a mask
/// to clip it), moved by dragging and by the wheel and held within the content's bounds. The normalised position
/// runs 0 to 1: x from the left edge shown to the right edge, y from the bottom to the top.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    [Authored]
    public RectTransform? Content { get; set; }

    [Authored]
    public RectTransform? Viewport { get; set; }

    [Authored]
    public bool Horizontal { get; set; } = true;

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>Layout units moved per wheel step.</summary>
    [Authored]
    public float ScrollSensitivity { get; set; } = 40;

    public InterfaceEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            if (Content is null)
                return;
            var hidden = Hidden();
            var (min, _) = Bounds();
            var view = View.Rect;
            var target = new Vector2(view.X - (Maths.Clamp01(value.X) * hidden.X),
                view.Y - (Maths.Clamp01(value.Y) * hidden.Y));
            MoveBy(new Vector2(hidden.X > 0 ? target.X - min.X : 0, hidden.Y > 0 ? target.Y - min.Y : 0));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => NormalizedPosition = new Vector2(value, Normalized(1));
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => NormalizedPosition = new Vector2(Normalized(0), value);
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        var scale = data.Canvas is { } canvas ? MathF.Max(canvas.ScaleFactor, 1e-6f) : 1;
        Scroll(data.Delta / scale);
    }

    public void OnEndDrag(PointerEventData data)
    {
    }

    public void OnScroll(PointerEventData data)
    {
        var delta = data.ScrollDelta * ScrollSensitivity;
        // The wheel turned up shows what is above: the content moves down.
        Scroll(new Vector2(Vertical ? 0 : -delta.Y, -delta.Y) + new Vector2(delta.X, 0));
    }

    /// <summary>Moves the content by a distance in layout units, within its bounds.</summary>
    public void Scroll(Vector2 delta)
    {
        if (Content is null)
            return;
        var hidden = Hidden();
        var (min, _) = Bounds();
        var view = View.Rect;
        var move = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        // The content's lower left corner stays between the view's and the view's less what is hidden.
        var x = Math.Clamp(min.X + move.X, view.X - hidden.X, view.X);
        var y = Math.Clamp(min.Y + move.Y, view.Y - hidden.Y, view.Y);
        MoveBy(new Vector2(hidden.X > 0 ? x - min.X : 0, hidden.Y > 0 ? y - min.Y : 0));
    }

    private float Normalized(int axis)
    {
        if (Content is null)
            return 0;
        var hidden = Hidden()[axis];
        if (hidden <= 0)
            return 0;
        var (min, _) = Bounds();
        return Maths.Clamp01((View.Rect.Position[axis] - min[axis]) / hidden);
    }

    private Vector2 Hidden()
    {
        var (min, max) = Bounds();
        var size = max - min;
        var view = View.Rect.Size;
        return new Vector2(MathF.Max(0, size.X - view.X), MathF.Max(0, size.Y - view.Y));
    }

    // The content's rectangle in the viewport's space (the content is expected to stand right under it).
    private (Vector2 Min, Vector2 Max) Bounds()
    {
        var content = Content!;
        var view = View;
        var toView = view.WorldToLocalMatrix * content.LocalToWorldMatrix;
        var rect = content.Rect;
        var a = toView.MultiplyPoint3x4(new Vector3(rect.X, rect.Y, 0));
        var b = toView.MultiplyPoint3x4(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void MoveBy(Vector2 delta)
    {
        if (delta.X == 0 && delta.Y == 0)
            return;
        var content = Content!;
        var before = NormalizedPosition;
        var world = View.TransformVector(new Vector3(delta.X, delta.Y, 0));
        content.Position += world;
        var after = NormalizedPosition;
        if (!before.Equals(after))
            OnValueChanged.Invoke(after);
    }
}
