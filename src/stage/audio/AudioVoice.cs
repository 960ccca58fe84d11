namespace Stage;

/// <summary>
/// One sound that is playing now, as the desktop needs it to play along: which clip, how far in, how fast and how
/// loud, and where it sits left to right for the listener. A new <see cref="Id"/> means a new start or a jump.
/// </summary>
public readonly record struct AudioVoice(
    int Id,
    AudioSource Source,
    AudioClip Clip,
    double Time,
    float Pitch,
    bool Loop,
    float Gain,
    float Pan,
    Vector3 Position);
