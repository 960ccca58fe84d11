namespace Stage.Interface;

/// <summary>
/// Tweens of interface objects: fades, colours, fills, scales and moves. Each tween's target is the component or
/// transform it moves, so destroying it stops the tween and <see cref="Tweens.Kill"/> with it stops them all.
/// A duration of 0 or less puts the end value in place at once (the tween still completes in this frame).
/// </summary>
public static class InterfaceTweens
{
    public static Tween Fade(this Graphic graphic, float alpha, float duration) =>
        Make(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    public static Tween Fade(this CanvasGroup group, float alpha, float duration) =>
        Make(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    public static Tween TweenColor(this Graphic graphic, Color color, float duration)
    {
        if (duration <= 0)
            graphic.Color = color;
        return Tweens.To(() => graphic.Color, value => graphic.Color = value, color, duration).SetTarget(graphic);
    }

    public static Tween TweenFill(this Image image, float amount, float duration) =>
        Make(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);

    public static Tween TweenScale(this Transform transform, Vector3 scale, float duration)
    {
        if (duration <= 0)
            transform.LocalScale = scale;
        return Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, duration)
            .SetTarget(transform);
    }

    public static Tween TweenScale(this Transform transform, float scale, float duration) =>
        transform.TweenScale(new Vector3(scale, scale, scale), duration);

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 position, float duration)
    {
        if (duration <= 0)
            transform.Position = position;
        return Tweens.To(() => transform.Position, value => transform.Position = value, position, duration)
            .SetTarget(transform);
    }

    public static Tween TweenAnchored(this RectTransform transform, Vector2 position, float duration)
    {
        if (duration <= 0)
            transform.AnchoredPosition = position;
        return Tweens.To(() => transform.AnchoredPosition, value => transform.AnchoredPosition = value, position,
            duration).SetTarget(transform);
    }

    /// <summary>Moves the anchored x alone; with snapping, through whole units only.</summary>
    public static Tween TweenAnchoredX(this RectTransform transform, float x, float duration, bool snap = false) =>
        Make(transform, () => transform.AnchoredPosition.X,
            value => transform.AnchoredPosition = new Vector2(snap ? MathF.Round(value) : value,
                transform.AnchoredPosition.Y), x, duration);

    private static Tween Make(object target, Func<float> getter, Action<float> setter, float end, float duration)
    {
        if (duration <= 0)
            setter(end);
        return Tweens.To(getter, setter, end, duration).SetTarget(target);
    }
}
