namespace Vardelin.Content.Sounds;

/// <summary>A key: its tonic as a MIDI note and its mode. Melodies and chords are written as degrees of it.</summary>
public readonly record struct Key(int Tonic, Mode Mode)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] DorianSteps = Rotate(1);
    private static readonly int[] LydianSteps = Rotate(3);
    private static readonly int[] MixolydianSteps = Rotate(4);
    private static readonly int[] MinorSteps = Rotate(5);

    /// <summary>
    /// The MIDI note of a degree counted from 1, where 8 is the tonic an octave up and 0 the seventh an octave down;
    /// the alteration raises or lowers it by semitones.
    /// </summary>
    public int Pitch(int degree, int alteration = 0)
    {
        var index = degree - 1;
        var octave = (int)Math.Floor(index / 7.0);
        var step = index - (octave * 7);
        return Tonic + (12 * octave) + Offsets[step] + alteration;
    }

    private int[] Offsets => Mode switch
    {
        Mode.Major => MajorSteps,
        Mode.Dorian => DorianSteps,
        Mode.Mixolydian => MixolydianSteps,
        Mode.Lydian => LydianSteps,
        Mode.Minor => MinorSteps,
        _ => throw new ArgumentOutOfRangeException(nameof(Mode), Mode, null),
    };

    /// <summary>The major scale started from another of its degrees, which is what each mode is.</summary>
    private static int[] Rotate(int start) =>
        [.. Enumerable.Range(start, 7).Select(step => MajorSteps[step % 7] + (step / 7 * 12) - MajorSteps[start])];
}
