namespace Vardelin.Content.Sounds;

/// <summary>A voice that plays one note at a time into a buffer the sequencer gives it.</summary>
public abstract class Instrument
{
    /// <summary>Seconds a note rings on after its gate closes.</summary>
    public abstract float Release { get; }

    /// <summary>How many frames a note held for the gate fills.</summary>
    public int Frames(float gate) => Synth.Frames(gate + Release);

    /// <summary>
    /// Adds one note into the output, which holds <see cref="Frames"/> frames. The note rises from silence at the
    /// first frame and falls back to silence by the last. The seed varies details such as detuning.
    /// </summary>
    public abstract void Render(Span<float> output, float frequency, float gate, float velocity, int seed);

    /// <summary>
    /// Scratch space for a note's envelope and pitch curve, kept per thread so tracks can render at once. A long
    /// note's scratch is megabytes, and the threads live on after the music is made, so it is held only weakly: the
    /// collection that follows a render takes it back.
    /// </summary>
    [ThreadStatic]
    private static WeakReference<float[]>? _scratchA, _scratchB;

    protected static Span<float> ScratchA(int length) => Scratch(ref _scratchA, length);

    protected static Span<float> ScratchB(int length) => Scratch(ref _scratchB, length);

    private static Span<float> Scratch(ref WeakReference<float[]>? held, int length)
    {
        float[]? buffer = null;
        if (held is null || !held.TryGetTarget(out buffer) || buffer.Length < length)
        {
            buffer = new float[Math.Max(length, (buffer?.Length ?? 0) * 2)];
            if (held is null)
                held = new WeakReference<float[]>(buffer);
            else
                held.SetTarget(buffer);
        }
        return buffer.AsSpan(0, length);
    }
}
