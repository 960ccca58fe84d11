namespace Stage;

/// <summary>
/// One finger on the screen in this frame. On the desktop the left mouse button is touch 0 while it is held, and
/// in the frame it is let go. Positions are pixels from the lower left, y up.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime,
    TouchPhase Phase, int TapCount = 1);
