namespace Stage.Interface;

/// <summary>What a pointer is doing, handed to the handlers it reaches. One per pointer, reused.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels from the lower left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The move since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer (top hit), or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object whose handler took the press; it keeps the pointer until the release.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The canvas the pointer is over, for turning positions into a rectangle's space.</summary>
    public Canvas? Canvas { get; internal set; }
}
