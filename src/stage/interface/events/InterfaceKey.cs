namespace Stage.Interface;

/// <summary>The keys the interface's controls react to; other keys are the game's.</summary>
public enum InterfaceKey
{
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,

    /// <summary>With <see cref="KeyModifiers.Control"/>: the clipboard and selection commands.</summary>
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
