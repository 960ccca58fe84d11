using Stage.Interface;

namespace Stage.Immediate;

/// <summary>
/// The immediate-mode interface: controls are calls made from <see cref="GuiBehaviour.OnGui"/> on every pass,
/// which draw themselves in the repaint and report clicks and drags in the mouse passes. Rectangles are in
/// interface units from the window's upper left, y down, through <see cref="Matrix"/>. What the repaint draws
/// goes to <see cref="DrawList"/>, which the desktop shows over everything else.
/// </summary>
public static partial class Gui
{
    private static Matrix4x4 _matrix = Matrix4x4.Identity;
    private static Matrix4x4 _inverse = Matrix4x4.Identity;
    private static Vector2 _screenMouse;
    private static int _nextId;
    private static GuiBehaviour? _panel;

    /// <summary>What the immediate-mode panels drew in this frame's repaint.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>The styles every panel draws with unless it passes its own.</summary>
    public static GuiSkin Skin { get; set; } = new();

    /// <summary>Turns interface units into window pixels: a scale, say, to draw a panel made for another size.</summary>
    public static Matrix4x4 Matrix
    {
        get => _matrix;
        set => (_matrix, _inverse) = (value, value.Inverse);
    }

    /// <summary>The system's clipboard text, for a panel's copy button.</summary>
    public static string SystemCopyBuffer
    {
        get => Clipboard.Text;
        set => Clipboard.Text = value;
    }

    /// <summary>The control that holds the mouse between its press and release; 0 when none.</summary>
    public static int HotControl { get; set; }

    /// <summary>The mouse in interface units, matrix and scroll views taken into account.</summary>
    public static Vector2 MousePosition => GuiEvent.Current.MousePosition - _origin;

    /// <summary>The window's height in interface units, for panels laid out on a grid of the screen.</summary>
    public static int ScreenHeight => Screen.Height;

    public static int ScreenWidth => Screen.Width;

    /// <summary>A point of the current control space in window pixels from the upper left, y down.</summary>
    public static Vector2 ToScreenPoint(Vector2 point)
    {
        var at = _matrix.MultiplyPoint3x4(new Vector3(point.X + _origin.X, point.Y + _origin.Y, 0));
        return new Vector2(at.X, at.Y);
    }

    /// <summary>A new id for a control that needs one to keep the mouse; the same call order gives the same ids.</summary>
    public static int NextControlId() => ++_nextId;

    internal static void BeginFrame()
    {
        DrawList.Clear();
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
            HotControl = 0;
    }

    internal static void SetMouse(Vector2 screen, Vector2 delta, int button)
    {
        _screenMouse = new Vector2(screen.X, Screen.Height - screen.Y);
        var current = GuiEvent.Current;
        current.Delta = delta;
        current.Button = button;
    }

    internal static void BeginPass(GuiBehaviour panel, GuiEventType type)
    {
        _panel = panel;
        _nextId = panel.IdBase;
        (_origin, _clipped) = (Vector2.Zero, false);
        _scrollDepth = 0;
        var current = GuiEvent.Current;
        current.Type = type;
        var local = _inverse.MultiplyPoint3x4(new Vector3(_screenMouse.X, _screenMouse.Y, 0));
        current.MousePosition = new Vector2(local.X, local.Y);
        GuiLayout.BeginPass(type);
    }

    internal static void EndPass()
    {
        GuiLayout.EndPass();
        _panel = null;
    }

    internal static void Reset()
    {
        DrawList.Clear();
        Skin = new GuiSkin();
        Matrix = Matrix4x4.Identity;
        HotControl = 0;
        _screenMouse = default;
    }
}
