namespace Stage;

public enum PointerEventKind
{
    Move,
    Down,
    Up,
    Scroll,
}

/// <summary>
/// One mouse event of this frame, in the order it happened: a press and a release inside one frame are both
/// kept. Positions are pixels from the lower left; <see cref="Delta"/> is the wheel's turn for a scroll.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Button, Vector2 Position, Vector2 Delta);
