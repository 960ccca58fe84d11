namespace Stage;

// Named axes and buttons: what the game asks for instead of keys, so it knows no keyboard.
public static partial class Input
{
    /// <summary>Pixels of mouse movement in one frame that read as 1 on the camera axes.</summary>
    public const float CameraPixelsPerUnit = 20;

    /// <summary>
    /// A named axis, -1 to 1 for the movement axes: "Horizontal" (A D, left and right arrows), "Vertical" (S W,
    /// down and up arrows); and the look axes "CameraX" and "CameraY": the mouse's movement in this frame while
    /// the left button is held, one per <see cref="CameraPixelsPerUnit"/> pixels.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => GameKeysMuted ? 0 : KeyAxis(KeyCode.A, KeyCode.LeftArrow, KeyCode.D, KeyCode.RightArrow),
        "Vertical" => GameKeysMuted ? 0 : KeyAxis(KeyCode.S, KeyCode.DownArrow, KeyCode.W, KeyCode.UpArrow),
        "CameraX" => MouseHeld[0] ? _mouseDelta.X / CameraPixelsPerUnit : 0,
        "CameraY" => MouseHeld[0] ? _mouseDelta.Y / CameraPixelsPerUnit : 0,
        _ => throw new ArgumentException($"There is no input axis \"{name}\".", nameof(name)),
    };

    /// <summary>Whether a named button is held: "Jump" is Space.</summary>
    public static bool GetButton(string name) => !GameKeysMuted && Held[ButtonKey(name)];

    public static bool GetButtonDown(string name) => !GameKeysMuted && Down[ButtonKey(name)];

    private static int ButtonKey(string name) => name switch
    {
        "Jump" => (int)KeyCode.Space,
        _ => throw new ArgumentException($"There is no input button \"{name}\".", nameof(name)),
    };

    private static float KeyAxis(KeyCode negative, KeyCode negativeToo, KeyCode positive, KeyCode positiveToo)
    {
        var value = 0f;
        if (Held[(int)positive] || Held[(int)positiveToo])
            value += 1;
        if (Held[(int)negative] || Held[(int)negativeToo])
            value -= 1;
        return value;
    }
}
