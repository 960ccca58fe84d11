using System.Text;
using Raylib_cs;
using Stage;

namespace Vardelin.Desktop;

/// <summary>
/// Reads the window's keyboard and mouse once a frame, before Stage's frame, and reports them to Stage's input,
/// which hands pointer, wheel, text and editing keys on to the interface. Losing the focus lets everything go.
/// Where the buttons are also sampled between frames, a press too short for any frame to see still lands.
/// </summary>
static class DesktopInput
{
    static readonly bool[] s_held = new bool[KeyMap.Keys.Length];
    static readonly bool[] s_mouseHeld = new bool[3];
    static readonly StringBuilder s_typed = new();
    static bool s_focused = true;
    static Vector2 s_lastPosition;
    static PointerSampler? s_sampler;
    static readonly List<SampledButton> s_samples = [];
    static readonly List<SampledButton> s_button = [];

    /// <summary>
    /// Starts watching the buttons between frames, for the life of the window. The watcher holds an X connection
    /// of its own, which must close before the display does: a display that goes away under an open connection
    /// ends the whole process.
    /// </summary>
    public static void StartSampling() => s_sampler ??= PointerSampler.Start();

    /// <summary>Stops the watcher and closes its connection; called before the window closes.</summary>
    public static void StopSampling()
    {
        s_sampler?.Dispose();
        s_sampler = null;
    }

    public static void Poll()
    {
        bool focused = Raylib.IsWindowFocused();
        if (s_focused && !focused)
        {
            Input.ReportFocusLost();
            Array.Clear(s_held);
            Array.Clear(s_mouseHeld);
        }
        s_focused = focused;
        int height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        // Stage counts from the lower left, y up; the window from the upper left, y down.
        var position = new Vector2(mouse.X, height - mouse.Y);
        s_samples.Clear();
        s_sampler?.Drain(s_samples);
        // Buttons before keys: in a slow frame the click that focuses a field and the first letters typed into it
        // arrive together, and the letters belong to the field.
        for (int button = 0; button < s_mouseHeld.Length; button++)
            Button(button, focused && Raylib.IsMouseButtonDown((MouseButton)button), position, height);
        Input.ReportMouseMove(position);
        s_lastPosition = position;
        // Text before keys: the window keeps the two apart, and in a slow frame the last letters typed and the
        // Enter that ends the entry arrive together, and the letters belong to the entry it ends.
        Typed();
        Keys();
        var wheel = Raylib.GetMouseWheelMoveV();
        Input.ReportScroll(new Vector2(wheel.X, wheel.Y));
    }

    static void Button(int button, bool down, Vector2 position, int height)
    {
        bool held = s_mouseHeld[button];
        s_mouseHeld[button] = down;
        s_button.Clear();
        var origin = Raylib.GetWindowPosition();
        bool inside = true;
        foreach (var sample in s_samples)
        {
            if (sample.Button != button)
                continue;
            s_button.Add(sample);
            inside &= !sample.Down || (sample.X >= origin.X && sample.X < origin.X + Raylib.GetScreenWidth()
                && sample.Y >= origin.Y && sample.Y < origin.Y + height);
        }
        if (s_focused && inside && ButtonReplay.Fits(held, down, s_button))
        {
            // A press that began and ended between two frames, or a release before the pointer moved on: each
            // where it happened.
            foreach (var sample in s_button)
                Input.ReportMouseButton(button, sample.Down,
                    new Vector2(sample.X - origin.X, height - (sample.Y - origin.Y)));
        }
        else if (down != held)
        {
            // Without a sample to place it, a release goes where the pointer was in the last frame: a player lets
            // go and then moves on, and after a slow frame the window only knows where the pointer went.
            Input.ReportMouseButton(button, down, down ? position : s_lastPosition);
        }
    }

    static void Keys()
    {
        var keys = KeyMap.Keys;
        // The queue of presses keeps a key tapped inside one frame, which the held state alone would miss.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            int at = IndexOf((KeyboardKey)pressed);
            if (at < 0)
                continue;
            // The queue holds presses only, never repeats: a key still held here was let go and pressed again
            // since the last frame, and the new press must not be lost in the held state that never changed.
            if (s_held[at])
                Input.ReportKey(keys[at].Stage, false);
            s_held[at] = true;
            Input.ReportKey(keys[at].Stage, true);
        }
        for (int i = 0; i < keys.Length; i++)
        {
            if (s_held[i] && !Raylib.IsKeyDown(keys[i].Window))
            {
                s_held[i] = false;
                Input.ReportKey(keys[i].Stage, false);
            }
            else if (s_held[i] && Raylib.IsKeyPressedRepeat(keys[i].Window))
                Input.ReportKeyRepeat(keys[i].Stage);
        }
    }

    static void Typed()
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint >= 0x20 && codepoint != 0x7f && Rune.IsValid(codepoint))
                s_typed.Append(char.ConvertFromUtf32(codepoint));
        }
        if (s_typed.Length == 0)
            return;
        Input.ReportText(s_typed.ToString());
        s_typed.Clear();
    }

    static int IndexOf(KeyboardKey key)
    {
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Window == key)
                return i;
        }
        return -1;
    }
}
