namespace Stage.Interface;

/// <summary>
/// Where input reaches the interface: the desktop (or a test) reports pointer moves, presses and releases, the
/// wheel, typed text and keys, and the event system hands them out at the end of the frame's input phase, in the
/// order they came. Positions are screen pixels from the lower left, y up. Pointer 0 is the mouse; touches count
/// from 1.
/// </summary>
public static class InterfaceInput
{
    private static readonly List<InputEvent> Queue = [];

    // Input handed in makes sure the event system's pass runs, so nothing waits for ever.
    private static void Add(in InputEvent input)
    {
        InterfaceSystem.Attach();
        Queue.Add(input);
    }

    public static void PointerMove(int pointer, Vector2 position) =>
        Add(new InputEvent(InputKind.Move, pointer, position, default, null, default, default));

    public static void PointerDown(int pointer, Vector2 position) =>
        Add(new InputEvent(InputKind.Down, pointer, position, default, null, default, default));

    public static void PointerUp(int pointer, Vector2 position) =>
        Add(new InputEvent(InputKind.Up, pointer, position, default, null, default, default));

    /// <summary>A wheel turn over a point; positive y scrolls the content up (showing what is above).</summary>
    public static void Wheel(Vector2 position, Vector2 delta) =>
        Add(new InputEvent(InputKind.Wheel, 0, position, delta, null, default, default));

    /// <summary>Characters typed, as the keyboard layout made them.</summary>
    public static void Text(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Add(new InputEvent(InputKind.Text, 0, default, default, text, default, default));
    }

    public static void Key(InterfaceKey key, KeyModifiers modifiers = KeyModifiers.None) =>
        Add(new InputEvent(InputKind.Key, 0, default, default, null, key, modifiers));

    /// <summary>Whether anything is waiting to be handed out.</summary>
    public static bool Pending => Queue.Count > 0;

    internal static List<InputEvent> Take() => Queue;

    internal static void Reset() => Queue.Clear();
}

internal enum InputKind
{
    Move,
    Down,
    Up,
    Wheel,
    Text,
    Key,
}

internal readonly record struct InputEvent(InputKind Kind, int Pointer, Vector2 Position, Vector2 Delta, string? Text,
    InterfaceKey Key, KeyModifiers Modifiers);
