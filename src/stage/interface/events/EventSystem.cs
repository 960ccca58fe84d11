namespace Stage.Interface;

/// <summary>
/// Hands the pointer and the keyboard to the interface: finds what is under each pointer, tells handlers of
/// hover, press, release, click, drag and wheel, keeps a pressed pointer with what it pressed until the release,
/// and sends keys and typed text to the selected object. While switched off it drops the input it is given.
/// The last one enabled is <see cref="Current"/>.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    private static readonly List<EventSystem> Live = [];

    private readonly Dictionary<int, PointerState> _pointers = [];
    private readonly List<InterfaceHit> _hits = [];
    private int _pausedUntilFrame = -1;

    /// <summary>Pixels (at 96 dots an inch) a pressed pointer must move before it drags rather than clicks.</summary>
    [Authored]
    public float DragThreshold { get; set; } = 8;

    public static EventSystem? Current => Live.Count > 0 ? Live[^1] : null;

    /// <summary>The object that gets keys and text: the input field being typed in, for one.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>True while an input field has the keyboard, so the game's own keys stay quiet.</summary>
    public bool IsTyping => Selected is { } selected && !selected.IsDestroyed
        && selected.GetComponent<InputField>() is { IsActiveAndEnabled: true };

    /// <summary>Makes an event system object in the scene.</summary>
    public static EventSystem Create() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    protected override void OnEnabled()
    {
        Live.Remove(this);
        Live.Add(this);
        InterfaceSystem.Attach();
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        CancelAll();
    }

    internal static void Reset() => Live.Clear();

    /// <summary>
    /// Lets go of every pointer held in the interface where it is, with no click: a press ends, a drag ends, and
    /// nothing stays hovered. For the window losing the focus, when the release will never be seen.
    /// </summary>
    public void CancelPointers() => CancelAll();

    /// <summary>Drops input for the rest of this frame and the next, as if switched off for one frame.</summary>
    public void SuspendForOneFrame() => _pausedUntilFrame = Time.FrameCount + 1;

    /// <summary>Every ray cast target under a screen point, over all canvases, the one on top first.</summary>
    public void RaycastAll(Vector2 screen, List<InterfaceHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var canvases = Canvas.All;
        for (var i = canvases.Count - 1; i >= 0; i--)
            canvases[i].Raycast(screen, results);
    }

    /// <summary>What a pointer pressed and still holds, or null.</summary>
    public SceneObject? CapturedBy(int pointer) =>
        _pointers.TryGetValue(pointer, out var state) && state.Data.IsPressed ? state.Data.Pressed : null;

    /// <summary>The pointer that <see cref="ClickAt"/> uses, apart from the mouse and the touches.</summary>
    public const int ShortcutPointer = -1;

    /// <summary>
    /// A press and release at a screen point, handed out at once through the hit test, as a click there would
    /// be: for keys that stand for buttons. Returns whether anything took the press.
    /// </summary>
    public bool ClickAt(Vector2 screen)
    {
        if (!IsActiveAndEnabled || _pausedUntilFrame >= Time.FrameCount)
            return false;
        var state = State(ShortcutPointer);
        Press(state, screen);
        var taken = state.Data.Pressed is not null;
        Release(state, screen);
        // No pointer rests there: the control goes back to its normal look.
        Send<IPointerHoverHandler, PointerEventData>(state.Hover, state.Data, static (h, d) => h.OnPointerExit(d));
        (state.Hover, state.Data.Hovered) = (null, null);
        return taken;
    }

    /// <summary>Gives the keyboard to an object (null: to none), telling both ends.</summary>
    public void Select(SceneObject? target)
    {
        if (target == Selected)
            return;
        var old = Selected;
        Selected = target;
        if (old is not null && !old.IsDestroyed)
            Send<ISelectHandler, bool>(old, false, static (handler, _) => handler.OnDeselect());
        if (target is not null)
            Send<ISelectHandler, bool>(target, true, static (handler, _) => handler.OnSelect());
    }

    /// <summary>Runs in the input phase: hands out what <see cref="InterfaceInput"/> gathered.</summary>
    internal static void RunInput()
    {
        var queue = InterfaceInput.Take();
        var system = Current;
        if (system is not null && system._pausedUntilFrame >= Time.FrameCount)
            system = null;
        if (system is not null)
        {
            // Handlers may add input (a test typing from a click); those wait for the next frame.
            var count = queue.Count;
            for (var i = 0; i < count; i++)
                system.Handle(queue[i]);
            queue.RemoveRange(0, count);
        }
        else
            queue.Clear();
    }

    /// <summary>The nearest object, the given one or above it, with an enabled handler of type T.</summary>
    internal static SceneObject? Owner<T>(SceneObject? start) where T : class
    {
        for (var transform = start?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T and Behaviour { IsActiveAndEnabled: true })
                    return transform.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls every enabled handler of type T on the object, in component order.</summary>
    internal static void Send<T, TData>(SceneObject? owner, TData data, Action<T, TData> call) where T : class
    {
        if (owner is null || owner.IsDestroyed)
            return;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler and Behaviour { IsActiveAndEnabled: true })
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception);
                }
            }
        }
    }

    private sealed class PointerState
    {
        public PointerEventData Data { get; } = new();

        public SceneObject? Hover;
        public SceneObject? Down;
        public SceneObject? Click;
        public SceneObject? Drag;
        public SceneObject? Up;
    }
}
