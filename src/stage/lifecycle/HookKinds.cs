namespace Stage;

/// <summary>The overridable hooks that cost something when present.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Started = 1,
    Frame = 2,
    FixedStep = 4,
    LateFrame = 8,
    FocusChanged = 16,
    Paused = 32,
    Quitting = 64,
    Trigger = 128,
}
