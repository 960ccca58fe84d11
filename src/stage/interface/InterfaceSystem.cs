namespace Stage.Interface;

/// <summary>Hooks the toolkit into the frame: input at its start, layout and drawing before the draw phase.</summary>
internal static class InterfaceSystem
{
    private static readonly Action Input = EventSystem.RunInput;
    private static readonly Action Draw = Canvas.UpdateAll;
    private static bool _attached;

    /// <summary>Idempotent; done when the first canvas or event system comes alive.</summary>
    public static void Attach()
    {
        if (_attached)
            return;
        _attached = true;
        Engine.InputPhase.Add(Input, int.MaxValue);
        Engine.DrawPhase.Add(Draw, int.MinValue);
    }

    /// <summary>For the engine's reset between tests.</summary>
    public static void Reset()
    {
        _attached = false;
        Canvas.Reset();
        EventSystem.Reset();
        InterfaceInput.Reset();
        OnScreenKeyboard.Reset();
    }
}
