namespace Stage;

/// <summary>The ears of the scene, usually on the camera. Spatial sounds are heard from the last one enabled.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Live = [];
    private static float s_volume = 1f;

    /// <summary>The listener that spatial sounds are heard from, or null.</summary>
    public static AudioListener? Current => Live.Count > 0 ? Live[^1] : null;

    /// <summary>The master volume of everything heard, 0 to 1.</summary>
    public static float Volume
    {
        get => s_volume;
        set => s_volume = Maths.Clamp01(value);
    }

    /// <summary>While set, no source moves on and nothing is heard.</summary>
    public static bool Pause { get; set; }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    internal static void Reset()
    {
        Live.Clear();
        s_volume = 1f;
        Pause = false;
    }
}
