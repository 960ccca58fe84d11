using System.Text;
using Stage.Interface;

namespace Stage;

// What the desktop (or a test) reports between frames, and how it becomes a frame's state. Pointer, wheel,
// text and editing keys also go on to the interface's queue, so one report reaches both.
public static partial class Input
{
    private static readonly bool[] PendingHeld = new bool[KeyCount];
    private static readonly bool[] PendingDown = new bool[KeyCount];
    private static readonly bool[] PendingUp = new bool[KeyCount];
    private static readonly bool[] PendingTyped = new bool[KeyCount];
    private static readonly bool[] PendingMouseHeld = new bool[MouseButtons];
    private static readonly bool[] PendingMouseDown = new bool[MouseButtons];
    private static readonly bool[] PendingMouseUp = new bool[MouseButtons];
    private static readonly StringBuilder PendingText = new();
    private static List<PointerEvent> _pendingPointerEvents = [];

    private static Vector2 _pendingMouse;
    private static bool _pendingCancel;

    /// <summary>A key went down or up. Repeats of a held key are not presses: see <see cref="ReportKeyRepeat"/>.</summary>
    public static void ReportKey(KeyCode key, bool down)
    {
        var index = Index(key);
        if (down == PendingHeld[index])
            return;
        PendingHeld[index] = down;
        if (down)
        {
            PendingDown[index] = true;
            // A key pressed into a text (Enter that ends it, Escape that cancels it) goes no further: the game
            // would otherwise see it in the frame the field lets go of the keyboard.
            PendingTyped[index] = GameKeysMuted;
            ForwardKey(key);
        }
        else
            PendingUp[index] = true;
    }

    /// <summary>A held key repeats, as it does while held in a text field; only text editing hears it.</summary>
    public static void ReportKeyRepeat(KeyCode key)
    {
        if (PendingHeld[Index(key)])
            ForwardKey(key);
    }

    /// <summary>The mouse moved to a point, in pixels from the window's lower left, y up.</summary>
    public static void ReportMouseMove(Vector2 position)
    {
        if (position == _pendingMouse && position.Equals(_pendingMouse))
            return;
        _pendingMouse = position;
        _pendingPointerEvents.Add(new PointerEvent(PointerEventKind.Move, 0, position, default));
        InterfaceInput.PointerMove(0, position);
    }

    /// <summary>A mouse button (0 left, 1 right, 2 middle) went down or up at a point.</summary>
    public static void ReportMouseButton(int button, bool down, Vector2 position)
    {
        var index = Button(button);
        ReportMouseMove(position);
        if (down == PendingMouseHeld[index])
            return;
        PendingMouseHeld[index] = down;
        (down ? PendingMouseDown : PendingMouseUp)[index] = true;
        _pendingPointerEvents.Add(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, button,
            position, default));
        // Only the left button works the interface, as a finger would.
        if (button != 0)
            return;
        if (down)
            InterfaceInput.PointerDown(0, position);
        else
            InterfaceInput.PointerUp(0, position);
    }

    /// <summary>The wheel turned, in notches; positive y away from the player (scrolling up).</summary>
    public static void ReportScroll(Vector2 notches)
    {
        if (notches == Vector2.Zero)
            return;
        _pendingPointerEvents.Add(new PointerEvent(PointerEventKind.Scroll, 0, _pendingMouse, notches));
        InterfaceInput.Wheel(_pendingMouse, notches);
    }

    /// <summary>Characters typed, as the keyboard layout made them.</summary>
    public static void ReportText(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        PendingText.Append(text);
        InterfaceInput.Text(text);
    }

    /// <summary>
    /// The window lost the keyboard and mouse: every held key and button lets go, the touch is cancelled, and a
    /// press or drag held in the interface ends where it is, without a click.
    /// </summary>
    public static void ReportFocusLost()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            if (PendingHeld[i])
                (PendingHeld[i], PendingUp[i]) = (false, true);
        }
        for (var i = 0; i < MouseButtons; i++)
        {
            if (PendingMouseHeld[i])
                (PendingMouseHeld[i], PendingMouseUp[i], _pendingCancel) = (false, true, true);
        }
        EventSystem.Current?.CancelPointers();
    }

    /// <summary>Takes a key's press out of this frame: the caller handled it, and it goes no further.</summary>
    public static void Consume(KeyCode key)
    {
        var index = Index(key);
        (Down[index], Held[index]) = (false, false);
    }

    /// <summary>Makes what was reported since the last frame this frame's state; the first step of a frame.</summary>
    internal static void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            Down[i] = PendingDown[i] && !PendingTyped[i];
            Up[i] = PendingUp[i];
            // A key pressed and let go between two frames still counts as held for the frame that sees it.
            Held[i] = PendingHeld[i] || Down[i];
            (PendingDown[i], PendingUp[i], PendingTyped[i]) = (false, false, false);
        }
        var wasHeld = MouseHeld[0];
        for (var i = 0; i < MouseButtons; i++)
        {
            MouseDown[i] = PendingMouseDown[i];
            MouseUp[i] = PendingMouseUp[i];
            MouseHeld[i] = PendingMouseHeld[i] || PendingMouseDown[i];
            (PendingMouseDown[i], PendingMouseUp[i]) = (false, false);
        }
        _mouseDelta = _pendingMouse - _mousePosition;
        _mousePosition = _pendingMouse;
        InputString = PendingText.Length == 0 ? "" : PendingText.ToString();
        PendingText.Clear();
        (_pointerEvents, _pendingPointerEvents) = (_pendingPointerEvents, _pointerEvents);
        _pendingPointerEvents.Clear();
        TouchFromMouse(wasHeld);
        _pendingCancel = false;
    }

    // The left button as touch 0: it begins with the press, moves while held, and ends in the frame it is let go.
    private static void TouchFromMouse(bool wasHeld)
    {
        TouchPhase phase;
        if (_pendingCancel && MouseUp[0])
            phase = TouchPhase.Canceled;
        else if (MouseDown[0] && (PendingMouseHeld[0] || !MouseUp[0]))
            phase = TouchPhase.Began;
        else if (MouseUp[0])
            phase = TouchPhase.Ended;
        else if (wasHeld && MouseHeld[0])
            phase = _mouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        else
        {
            _touchCount = 0;
            return;
        }
        var delta = phase == TouchPhase.Began ? Vector2.Zero : _mouseDelta;
        TouchList[0] = new Touch(0, _mousePosition, delta, Time.UnscaledDeltaTime, phase);
        _touchCount = 1;
    }

    private static void ForwardKey(KeyCode key)
    {
        var modifiers = Modifiers();
        InterfaceKey? forwarded = key switch
        {
            KeyCode.Enter => InterfaceKey.Enter,
            KeyCode.Escape => InterfaceKey.Escape,
            KeyCode.Backspace => InterfaceKey.Backspace,
            KeyCode.Delete => InterfaceKey.Delete,
            KeyCode.LeftArrow => InterfaceKey.Left,
            KeyCode.RightArrow => InterfaceKey.Right,
            KeyCode.UpArrow => InterfaceKey.Up,
            KeyCode.DownArrow => InterfaceKey.Down,
            KeyCode.Home => InterfaceKey.Home,
            KeyCode.End => InterfaceKey.End,
            KeyCode.Tab => InterfaceKey.Tab,
            KeyCode.A when (modifiers & KeyModifiers.Control) != 0 => InterfaceKey.A,
            KeyCode.C when (modifiers & KeyModifiers.Control) != 0 => InterfaceKey.C,
            KeyCode.V when (modifiers & KeyModifiers.Control) != 0 => InterfaceKey.V,
            KeyCode.X when (modifiers & KeyModifiers.Control) != 0 => InterfaceKey.X,
            _ => null,
        };
        if (forwarded is { } interfaceKey)
            InterfaceInput.Key(interfaceKey, modifiers);
    }

    private static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (PendingHeld[(int)KeyCode.LeftShift] || PendingHeld[(int)KeyCode.RightShift])
            modifiers |= KeyModifiers.Shift;
        if (PendingHeld[(int)KeyCode.LeftControl] || PendingHeld[(int)KeyCode.RightControl])
            modifiers |= KeyModifiers.Control;
        if (PendingHeld[(int)KeyCode.LeftAlt] || PendingHeld[(int)KeyCode.RightAlt])
            modifiers |= KeyModifiers.Alt;
        return modifiers;
    }

    /// <summary>Forgets every key, button and report; for the engine's reset between tests.</summary>
    internal static void Reset()
    {
        foreach (var array in (bool[][])[Held, Down, Up, PendingHeld, PendingDown, PendingUp, PendingTyped])
            Array.Clear(array);
        foreach (var array in (bool[][])[MouseHeld, MouseDown, MouseUp, PendingMouseHeld, PendingMouseDown,
            PendingMouseUp])
            Array.Clear(array);
        PendingText.Clear();
        InputString = "";
        _pointerEvents.Clear();
        _pendingPointerEvents.Clear();
        (_mousePosition, _pendingMouse, _mouseDelta) = (default, default, default);
        (_touchCount, _pendingCancel) = (0, false);
    }
}
