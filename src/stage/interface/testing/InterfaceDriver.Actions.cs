namespace Stage.Interface.Testing;

// Acting on the interface through the real input path.
public sealed partial class InterfaceDriver
{
    /// <summary>The screen point at the middle of an object.</summary>
    public static Vector2 CenterOf(SceneObject target)
    {
        Refresh();
        if (target.Transform is not RectTransform rect)
            throw new InvalidOperationException($"'{target.Name}' is not an interface object.");
        return InterfaceHitTest.CenterOnScreen(rect)
            ?? throw new InvalidOperationException($"'{target.Name}' is on no canvas.");
    }

    /// <summary>Clicks the middle of the object found by name or text, pressing and releasing in two frames.</summary>
    public void Click(string nameOrText) => Click(Find(nameOrText));

    public void Click(SceneObject target) => ClickAt(CenterOf(target));

    public void Click(Component target) => Click(target.SceneObject);

    public void ClickAt(Vector2 screen, int pointer = 0)
    {
        _last[pointer] = screen;
        InterfaceInput.PointerMove(pointer, screen);
        InterfaceInput.PointerDown(pointer, screen);
        Step();
        InterfaceInput.PointerUp(pointer, screen);
        Step();
    }

    /// <summary>Presses on the object and holds; <see cref="Release"/> lets go.</summary>
    public void Press(string nameOrText, int pointer = 0)
    {
        var at = CenterOf(Find(nameOrText));
        _last[pointer] = at;
        InterfaceInput.PointerMove(pointer, at);
        InterfaceInput.PointerDown(pointer, at);
        Step();
    }

    public void Release(Vector2? at = null, int pointer = 0)
    {
        InterfaceInput.PointerUp(pointer, at ?? LastPosition(pointer));
        Step();
    }

    /// <summary>Presses at one point, moves to another in steps (a frame each) and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int pointer = 0)
    {
        InterfaceInput.PointerMove(pointer, from);
        InterfaceInput.PointerDown(pointer, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            InterfaceInput.PointerMove(pointer, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        InterfaceInput.PointerUp(pointer, to);
        _last[pointer] = to;
        Step();
    }

    /// <summary>Types text into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        InterfaceInput.Text(text);
        Step();
    }

    /// <summary>Clicks a field to give it the keyboard, then types.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        Type(text);
    }

    public void Key(InterfaceKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InterfaceInput.Key(key, modifiers);
        Step();
    }

    /// <summary>Turns the wheel over the object: positive steps scroll up.</summary>
    public void Scroll(string nameOrText, float steps)
    {
        InterfaceInput.Wheel(CenterOf(Find(nameOrText)), new Vector2(0, steps));
        Step();
    }

    private readonly Dictionary<int, Vector2> _last = [];

    private Vector2 LastPosition(int pointer) => _last.GetValueOrDefault(pointer);
}
