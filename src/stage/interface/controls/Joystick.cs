namespace Stage.Interface;

/// <summary>
/// An on-screen stick fixed in place: a press or drag over it pushes the handle, within its radius, and the axes
/// read the push, -1 to 1. Keys can push it too (<see cref="SetKeyInput"/>) when no pointer holds it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 _pointerAxes;
    private Vector2 _keyAxes;
    private bool _pointerHeld;

    /// <summary>The knob that follows the push; optional.</summary>
    [Authored]
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, in layout units; half the stick's width when 0.</summary>
    [Authored]
    public float Radius { get; set; }

    /// <summary>Pushes shorter than this fraction of the radius read as none.</summary>
    [Authored]
    public float DeadZone { get; set; }

    public float Horizontal => Axes.X;

    public float Vertical => Axes.Y;

    public Vector2 Axes => _pointerHeld ? _pointerAxes : _keyAxes;

    /// <summary>Whether something holds the stick: a pointer, or keys pushing it.</summary>
    public bool IsTouching => _pointerHeld || _keyAxes != Vector2.Zero;

    private float Reach => Radius > 0 ? Radius : MathF.Max(1, ((RectTransform)Transform).Size.X * 0.5f);

    /// <summary>Axes from keys (each -1 to 1); zero lets go.</summary>
    public void SetKeyInput(Vector2 axes)
    {
        _keyAxes = axes.SqrMagnitude > 1 ? axes.Normalized : axes;
        if (!_pointerHeld)
            ShowHandle(_keyAxes);
    }

    public void OnPointerDown(PointerEventData data)
    {
        _pointerHeld = true;
        Follow(data);
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data) => Follow(data);

    public void OnEndDrag(PointerEventData data)
    {
    }

    public void OnPointerUp(PointerEventData data)
    {
        _pointerHeld = false;
        _pointerAxes = Vector2.Zero;
        ShowHandle(_keyAxes);
    }

    protected override void OnDisabled()
    {
        (_pointerHeld, _pointerAxes, _keyAxes) = (false, Vector2.Zero, Vector2.Zero);
        ShowHandle(Vector2.Zero);
    }

    private void Follow(PointerEventData data)
    {
        if (data.Canvas is not { } canvas || !canvas.LocalPoint((RectTransform)Transform, data.Position, out var local))
            return;
        var rect = ((RectTransform)Transform).Rect;
        var push = (local - rect.Center) / Reach;
        if (push.SqrMagnitude > 1)
            push = push.Normalized;
        if (push.Magnitude < DeadZone)
            push = Vector2.Zero;
        _pointerAxes = push;
        ShowHandle(push);
    }

    private void ShowHandle(Vector2 axes)
    {
        if (Handle is not null && IsAlive(Handle))
            Handle.AnchoredPosition = axes * Reach;
    }
}
