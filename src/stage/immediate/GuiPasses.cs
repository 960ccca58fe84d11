namespace Stage.Immediate;

/// <summary>
/// Runs the immediate-mode passes once a frame, in the drawing step: for each mouse event of the frame a layout
/// pass and that event's pass, then a layout pass and the repaint, which fills <see cref="Gui.DrawList"/>.
/// A press and a release inside one frame are two events, so such a click still lands.
/// </summary>
internal static class GuiPasses
{
    private static readonly List<GuiBehaviour> Live = [];
    private static readonly Action Run = RunFrame;
    private static bool _attached;

    public static void Add(GuiBehaviour panel)
    {
        Live.Remove(panel);
        Live.Add(panel);
        if (_attached)
            return;
        _attached = true;
        Engine.DrawPhase.Add(Run, int.MaxValue);
    }

    public static void Remove(GuiBehaviour panel) => Live.Remove(panel);

    public static void Reset()
    {
        Live.Clear();
        _attached = false;
        Gui.Reset();
    }

    private static void RunFrame()
    {
        Gui.BeginFrame();
        var events = Input.PointerEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var input = events[i];
            var type = input.Kind switch
            {
                PointerEventKind.Down => GuiEventType.MouseDown,
                PointerEventKind.Up => GuiEventType.MouseUp,
                PointerEventKind.Scroll => GuiEventType.ScrollWheel,
                _ => Gui.HotControl != 0 ? GuiEventType.MouseDrag : GuiEventType.Layout,
            };
            Gui.SetMouse(input.Position, input.Kind == PointerEventKind.Scroll
                ? new Vector2(-input.Delta.X, -input.Delta.Y) : default, input.Button);
            if (type != GuiEventType.Layout)
                RunAll(type);
        }
        Gui.SetMouse(new Vector2(Input.MousePosition.X, Input.MousePosition.Y), default, 0);
        RunAll(GuiEventType.Repaint);
    }

    private static void RunAll(GuiEventType type)
    {
        for (var i = 0; i < Live.Count; i++)
        {
            var panel = Live[i];
            if (!panel.IsActiveAndEnabled)
                continue;
            RunPass(panel, GuiEventType.Layout);
            RunPass(panel, type);
        }
    }

    private static void RunPass(GuiBehaviour panel, GuiEventType type)
    {
        Gui.BeginPass(panel, type);
        try
        {
            panel.OnGui();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        finally
        {
            Gui.EndPass();
        }
    }
}
