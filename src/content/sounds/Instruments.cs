/*
 * Defines the voices as shared objects, built once, which the pieces place in their tracks and the
 * effects play through EffectBuilder.Note. Held voices have a sustain below 1 and settle towards
 * it, while struck ones have a sustain of 1, so their envelope stays at full level until the gate
 * closes. Changing a voice alters each sound that uses it: Horn, for instance, plays in both the
 * highland piece and the level-up fanfare.
 */
namespace Vardelin.Content.Sounds;

/// <summary>The music's instruments: warm, soft voices that suit a storybook wilderness.</summary>
public static class Instruments
{
    /// <summary>
    /// The envelope peaks at 0.07 s, then falls towards 0.8; one decay constant later, at 0.67 s,
    /// it is about 0.87.
    /// </summary>
    public static readonly AdditiveInstrument Flute = new()
    {
        Partials = [new(1, 1), new(2, 0.35f), new(3, 0.12f), new(4, 0.05f), new(5, 0.02f)],
        Envelope = new(0.07f, 0.6f, 0.8f, 0.3f),
        VibratoDepth = 0.12f,
        VibratoDelay = 0.35f,
        Breath = 0.1f,
    };

    /// <summary>A reed: mostly odd harmonics, hollow and woody.</summary>
    public static readonly AdditiveInstrument Reed = new()
    {
        Partials =
        [
            new(1, 1), new(2, 0.05f), new(3, 0.42f), new(4, 0.03f), new(5, 0.2f), new(7, 0.09f), new(9, 0.04f),
        ],
        Envelope = new(0.05f, 0.8f, 0.85f, 0.25f),
        VibratoDepth = 0.06f,
        VibratoDelay = 0.5f,
        Breath = 0.04f,
    };

    /// <summary>
    /// A gate shorter than the 0.12 s attack releases from wherever the rise has got to: 0.1 s
    /// reaches about 0.93.
    /// </summary>
    public static readonly AdditiveInstrument Horn = new()
    {
        Partials = [new(1, 1), new(2, 0.5f), new(3, 0.26f), new(4, 0.12f), new(5, 0.05f), new(6, 0.02f)],
        Envelope = new(0.12f, 1.2f, 0.8f, 0.4f),
        VibratoDepth = 0.05f,
        VibratoDelay = 0.6f,
        Breath = 0.02f,
    };

    /// <summary>
    /// With sustain at 1 the envelope's decay time has no effect; its only fall is the 1.4 s
    /// release.
    /// </summary>
    public static readonly AdditiveInstrument Harp = new()
    {
        Partials =
        [
            new(1, 1, 1.6f), new(2, 0.45f, 0.9f), new(3, 0.2f, 0.6f), new(4, 0.1f, 0.4f), new(5, 0.05f, 0.3f),
            new(6, 0.025f, 0.2f),
        ],
        Envelope = new(0.003f, 1f, 1f, 1.4f),
    };

    /// <summary>A thumb piano: a round fundamental with a quick, slightly out-of-tune ping above.</summary>
    public static readonly AdditiveInstrument Kalimba = new()
    {
        Partials = [new(1, 1, 1.1f), new(2, 0.08f, 0.4f), new(5.4f, 0.22f, 0.08f), new(9.1f, 0.06f, 0.04f)],
        Envelope = new(0.002f, 1f, 1f, 1.1f),
    };

    /// <summary>
    /// The release outlasts short gates, so a 0.1 s note has an envelope 1 s long.
    /// </summary>
    public static readonly AdditiveInstrument Marimba = new()
    {
        Partials = [new(1, 1, 0.7f), new(2, 0.04f, 0.3f), new(4, 0.3f, 0.12f), new(9.9f, 0.08f, 0.04f)],
        Envelope = new(0.003f, 1f, 1f, 0.9f),
    };

    /// <summary>
    /// The ratios 5.2 and 7.7 fall between whole harmonics, which gives the metallic edge.
    /// </summary>
    public static readonly AdditiveInstrument MusicBox = new()
    {
        Partials =
        [
            new(1, 1, 1.3f), new(2, 0.2f, 0.6f), new(3, 0.3f, 0.25f), new(5.2f, 0.1f, 0.1f), new(7.7f, 0.05f, 0.05f),
        ],
        Envelope = new(0.002f, 1f, 1f, 1.3f),
    };

    /// <summary>A chime with the stretched partials of a bell, which ring long after the strike.</summary>
    public static readonly AdditiveInstrument Bell = new()
    {
        Partials =
        [
            new(0.5f, 0.25f, 3f), new(1, 1, 2.4f), new(1.19f, 0.35f, 1.7f), new(1.56f, 0.25f, 1.2f),
            new(2, 0.3f, 1f), new(2.51f, 0.15f, 0.7f), new(3.01f, 0.1f, 0.5f), new(4.1f, 0.06f, 0.3f),
        ],
        Envelope = new(0.002f, 1f, 1f, 2.2f),
        Detune = 1f,
    };

    /// <summary>
    /// Shared by the menu, meadow, forest and highland pieces, so a change here shifts the balance
    /// of each.
    /// </summary>
    public static readonly AdditiveInstrument Bass = new()
    {
        Partials = [new(1, 1), new(2, 0.3f, 0.5f), new(3, 0.1f, 0.3f)],
        Envelope = new(0.015f, 0.7f, 0.55f, 0.3f),
        Detune = 0f,
        DecayTracking = 0f,
    };

    /// <summary>
    /// The slow attack needs long gates: one of 0.45 s only gets to half level before releasing.
    /// </summary>
    public static readonly PadInstrument WarmPad = new()
    {
        Envelope = new(0.9f, 2f, 0.8f, 1.8f),
        Spread = 8f,
        ClosedCutoff = 1.5f,
        OpenCutoff = 3.5f,
    };

    /// <summary>
    /// Has the longest attack and release here; a 2 s gate makes an envelope of 4.4 s.
    /// </summary>
    public static readonly PadInstrument GlassPad = new()
    {
        Envelope = new(1.4f, 3f, 0.7f, 2.4f),
        Spread = 12f,
        ClosedCutoff = 1.6f,
        OpenCutoff = 3.4f,
        Breathing = 0.1f,
        Sub = 0.15f,
    };

    /// <summary>
    /// After a 3.6 s gate the level is about 0.84, and the 2 s release fades from there.
    /// </summary>
    public static readonly PadInstrument DarkPad = new()
    {
        Envelope = new(1.1f, 2.5f, 0.75f, 2f),
        Spread = 6f,
        ClosedCutoff = 1.1f,
        OpenCutoff = 2.6f,
        Sub = 0.5f,
    };
}
