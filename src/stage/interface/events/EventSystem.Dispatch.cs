/*
 * Routes one input event to the state kept for its pointer or, for text and keys, to the selected
 * object. Press, Release and Wheel run Move first, so the hovered object and canvas match the
 * event's position before their own handlers are called. Press stores which object owns each kind
 * of handler; Move and Release use those owners until the press ends. One PointerEventData per
 * pointer is changed in place from event to event, so a handler that keeps it will see later
 * values.
 */
namespace Stage.Interface;

// Handing out one input event. Each kind of event goes to the nearest object, the one hit or above it, that has
// a handler for it, and to every handler of that kind on that object.
public sealed partial class EventSystem
{
    private void Handle(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                Move(State(input.Pointer), input.Position);
                break;
            case InputKind.Down:
                Press(State(input.Pointer), input.Position);
                break;
            case InputKind.Up:
                Release(State(input.Pointer), input.Position);
                break;
            case InputKind.Wheel:
                Wheel(State(input.Pointer), input.Position, input.Delta);
                break;
            // Without a live selected object, text and keys match no case and are dropped.
            case InputKind.Text when Selected is { IsDestroyed: false } selected:
                Send<ISelectHandler, string>(selected, input.Text!, static (handler, text) => handler.OnText(text));
                break;
            case InputKind.Key when Selected is { IsDestroyed: false } selected:
                Send<ISelectHandler, (InterfaceKey, KeyModifiers)>(selected, (input.Key, input.Modifiers),
                    static (handler, key) => handler.OnKey(key.Item1, key.Item2));
                break;
        }
    }

    // Dense screens have more pixels to the same finger's wobble.
    private static float Density => MathF.Max(1, Stage.Screen.Dpi / 96);

    /// <summary>
    /// Made at a pointer's first event and found again later, so hover and press carry over between
    /// events.
    /// </summary>
    private PointerState State(int pointer)
    {
        if (!_pointers.TryGetValue(pointer, out var state))
            _pointers[pointer] = state = new PointerState();
        return state;
    }

    private SceneObject? TopAt(Vector2 position, out Canvas? canvas)
    {
        _hits.Clear();
        RaycastAll(position, _hits);
        canvas = _hits.Count > 0 ? _hits[0].Canvas : null;
        return _hits.Count > 0 ? _hits[0].Object : null;
    }

    private void Move(PointerState state, Vector2 position)
    {
        var data = state.Data;
        // Must come before Position is overwritten, as it needs the previous one.
        data.Delta = position - data.Position;
        data.Position = position;
        data.Hovered = TopAt(position, out var canvas);
        // A held pointer keeps the canvas it pressed on, so a drag can leave it.
        if (canvas is not null || !data.IsPressed)
            data.Canvas = canvas;
        // Owners are compared, not the objects hit, so moving between children of one hover
        // handler sends neither exit nor enter.
        var hover = Owner<IPointerHoverHandler>(data.Hovered);
        if (hover != state.Hover)
        {
            var old = state.Hover;
            state.Hover = hover;
            Send<IPointerHoverHandler, PointerEventData>(old, data, static (h, d) => h.OnPointerExit(d));
            Send<IPointerHoverHandler, PointerEventData>(hover, data, static (h, d) => h.OnPointerEnter(d));
        }
        if (!data.IsPressed || state.Drag is null)
            return;
        // With a threshold of 8, a 192 dpi screen needs 16 pixels; below 96 dpi it stays 8. The
        // move that crosses it sends both OnBeginDrag and OnDrag.
        if (!data.Dragging && (position - data.PressPosition).Magnitude >= DragThreshold * Density)
        {
            data.Dragging = true;
            Send<IDragHandler, PointerEventData>(state.Drag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.Dragging)
            Send<IDragHandler, PointerEventData>(state.Drag, data, static (h, d) => h.OnDrag(d));
    }

    private void Press(PointerState state, Vector2 position)
    {
        var data = state.Data;
        // A second press without a release ends the first at its last position, before its owners
        // are overwritten.
        if (data.IsPressed)
            Release(state, data.Position);
        // Runs while IsPressed is still false, so it cannot start a drag, and the canvas becomes
        // null when nothing is hit.
        Move(state, position);
        data.IsPressed = true;
        data.Dragging = false;
        data.PressPosition = position;
        data.Delta = default;
        var hit = data.Hovered;
        // Each kind is looked up separately, so a click may belong to a child while the drag
        // belongs to a parent.
        state.Down = Owner<IPointerDownHandler>(hit);
        state.Click = Owner<IPointerClickHandler>(hit);
        state.Drag = Owner<IDragHandler>(hit);
        state.Up = Owner<IPointerUpHandler>(hit);
        // Stays null when no handler was found, which ClickAt reports as not taken.
        data.Pressed = state.Down ?? state.Click ?? state.Drag ?? state.Up;
        // Pressing where nothing handles selection passes null and so clears the selection.
        Select(Owner<ISelectHandler>(hit));
        Send<IPointerDownHandler, PointerEventData>(state.Down, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Release(PointerState state, Vector2 position)
    {
        var data = state.Data;
        if (!data.IsPressed)
            return;
        // Still counts as pressed here, so a long jump just before the release becomes a drag and
        // not a click.
        Move(state, position);
        data.IsPressed = false;
        Send<IPointerUpHandler, PointerEventData>(state.Up, data, static (h, d) => h.OnPointerUp(d));
        // A click needs the release over the same click owner as the press. Without a drag owner
        // Dragging stays false, however far the pointer went.
        if (data.Dragging)
            Send<IDragHandler, PointerEventData>(state.Drag, data, static (h, d) => h.OnEndDrag(d));
        else if (state.Click is { } click && Owner<IPointerClickHandler>(data.Hovered) == click)
            Send<IPointerClickHandler, PointerEventData>(click, data, static (h, d) => h.OnPointerClick(d));
        // Cleared only after the sends, so handlers can still read Dragging and Pressed.
        data.Dragging = false;
        data.Pressed = null;
        (state.Down, state.Click, state.Drag, state.Up) = (null, null, null, null);
    }

    private void Wheel(PointerState state, Vector2 position, Vector2 delta)
    {
        Move(state, position);
        var data = state.Data;
        data.ScrollDelta = delta;
        Send<IScrollHandler, PointerEventData>(Owner<IScrollHandler>(data.Hovered), data,
            static (h, d) => h.OnScroll(d));
        // Reset so that later events on this pointer do not carry the old wheel movement.
        data.ScrollDelta = default;
    }

    // Switched off: presses held end where they are, without clicks.
    private void CancelAll()
    {
        // Unlike Release, this does no hit test and moves nothing. Pointers that are only hovering
        // get their exit too, and the states stay for reuse.
        foreach (var state in _pointers.Values)
        {
            var data = state.Data;
            if (data.IsPressed)
            {
                data.IsPressed = false;
                Send<IPointerUpHandler, PointerEventData>(state.Up, data, static (h, d) => h.OnPointerUp(d));
                if (data.Dragging)
                    Send<IDragHandler, PointerEventData>(state.Drag, data, static (h, d) => h.OnEndDrag(d));
            }
            Send<IPointerHoverHandler, PointerEventData>(state.Hover, data, static (h, d) => h.OnPointerExit(d));
            (state.Hover, state.Down, state.Click, state.Drag, state.Up) = (null, null, null, null, null);
            (data.Dragging, data.Pressed, data.Hovered) = (false, null, null);
        }
    }
}
