using Stage.Interface;

namespace Stage;

/// <summary>
/// The keyboard, the mouse and touches as the game reads them in a frame: keys held, pressed and released, named
/// axes and buttons, touches, the wheel and typed text. The desktop (or a test) reports what happens through
/// <c>Input.Report…</c>; at the start of each frame's input phase the reports become this frame's state, so a
/// key pressed and let go between two frames reads as pressed and released in the next one.
/// </summary>
public static partial class Input
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private const int MouseButtons = 3;

    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] Down = new bool[KeyCount];
    private static readonly bool[] Up = new bool[KeyCount];
    private static readonly bool[] MouseHeld = new bool[MouseButtons];
    private static readonly bool[] MouseDown = new bool[MouseButtons];
    private static readonly bool[] MouseUp = new bool[MouseButtons];
    private static readonly Touch[] TouchList = new Touch[1];
    private static List<PointerEvent> _pointerEvents = [];

    private static Vector2 _mousePosition;
    private static Vector2 _mouseDelta;
    private static int _touchCount;

    /// <summary>Whether the key is held down.</summary>
    public static bool GetKey(KeyCode key) => Held[Index(key)];

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Down[Index(key)];

    /// <summary>Whether the key was let go in this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => Up[Index(key)];

    /// <summary>Whether a mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => MouseHeld[Button(button)];

    public static bool GetMouseButtonUp(int button) => MouseUp[Button(button)];

    /// <summary>The mouse in pixels from the window's lower left, y up; z is always 0.</summary>
    public static Vector3 MousePosition => new(_mousePosition.X, _mousePosition.Y, 0);

    /// <summary>How far the mouse moved in pixels since the last frame.</summary>
    public static Vector2 MouseDelta => _mouseDelta;

    /// <summary>The characters typed in this frame, as the keyboard layout made them.</summary>
    public static string InputString { get; private set; } = "";

    public static int TouchCount => _touchCount;

    /// <summary>The touches of this frame, oldest first.</summary>
    public static ReadOnlySpan<Touch> Touches => TouchList.AsSpan(0, _touchCount);

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _touchCount);
        return TouchList[index];
    }

    /// <summary>The mouse events of this frame in the order they came, for the immediate-mode passes.</summary>
    public static ReadOnlySpan<PointerEvent> PointerEvents => System.Runtime.InteropServices.CollectionsMarshal
        .AsSpan(_pointerEvents);

    /// <summary>
    /// True while text is being typed (an input field has the keyboard, or the on-screen keyboard is open): the
    /// movement, jump, back and interface shortcut keys then read as nothing.
    /// </summary>
    public static bool GameKeysMuted => OnScreenKeyboard.IsOpen || EventSystem.Current is { IsTyping: true };

    /// <summary>
    /// Escape as the back key: true in the one frame it went down, unless it went into a text or something took
    /// it out of the frame with <see cref="Consume"/>.
    /// </summary>
    public static bool BackPressed => !GameKeysMuted && Down[(int)KeyCode.Escape];

    private static int Index(KeyCode key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, null);

    private static int Button(int button) =>
        (uint)button < MouseButtons ? button : throw new ArgumentOutOfRangeException(nameof(button), button, null);
}
