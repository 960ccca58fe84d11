namespace Vardelin.Content.Sounds;

/// <summary>
/// A looping piece of music: a key, a tempo, sections of chords and melody, the order they come in, and who plays.
/// </summary>
public sealed class MusicPiece
{
    /// <summary>The loudest sample of a rendered piece, well below full scale so it sits under the effects.</summary>
    public const float PeakDbfs = -4f;

    public required string Name { get; init; }

    public required Key Key { get; init; }

    public required double Tempo { get; init; }

    public required int BeatsPerBar { get; init; }

    public required IReadOnlyDictionary<char, Section> Sections { get; init; }

    public required Slot[] Form { get; init; }

    public required Ensemble Ensemble { get; init; }

    /// <summary>Octaves from the tonic to where the melody's first degree sits.</summary>
    public int MelodyOctave { get; init; }

    /// <summary>Share of each melody note's length that it is held, the rest left to its release.</summary>
    public double Legato { get; init; } = 0.95;

    /// <summary>MIDI range of the pad's chords.</summary>
    public (int Low, int High) PadRange { get; init; } = (53, 72);

    /// <summary>Lowest MIDI note of the bass; it stays within the octave above.</summary>
    public int BassLow { get; init; } = 36;

    public required BassStep[] Bass { get; init; }

    /// <summary>Lowest MIDI note of the arpeggio, which climbs over about an octave and a half.</summary>
    public int ArpeggioLow { get; init; } = 60;

    /// <summary>Which of the arpeggio's ascending chord notes each step plays, cycling.</summary>
    public required int[] ArpeggioPattern { get; init; }

    public double ArpeggioStep { get; init; } = 0.5;

    public float RoomSize { get; init; } = 0.6f;

    public float RoomDamping { get; init; } = 0.5f;

    public int Seed { get; init; }

    /// <summary>Lays the whole piece out as notes.</summary>
    public Score Compose() => Arranger.Arrange(this);

    /// <summary>Renders the piece as a seamless stereo loop, with the frames where its notes start and end.</summary>
    public RenderedSound Render()
    {
        var score = Compose();
        var buffer = ScoreRenderer.Render(score, new Reverb(RoomSize, RoomDamping), PeakDbfs);
        return new RenderedSound(buffer, [.. score.Boundaries()]);
    }
}
