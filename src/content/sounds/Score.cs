namespace Vardelin.Content.Sounds;

/// <summary>
/// Notes laid out in bars at one tempo, to be played as a loop: whatever rings past the last bar sounds again over the
/// first, as it would when the piece comes round.
/// </summary>
public sealed class Score
{
    private readonly List<ScoreNote> _notes = [];
    private Noise _humanity;

    public Score(double tempo, int beatsPerBar, int bars, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Tempo = tempo;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        _humanity = new Noise(seed);
    }

    public double Tempo { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>The loop's length in seconds.</summary>
    public double Length => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>The loop's length in frames; the rendered loop is exactly this long.</summary>
    public int LengthFrames => Synth.Frames(Length);

    public IReadOnlyList<ScoreNote> Notes => _notes;

    public IEnumerable<Track> Tracks => _notes.Select(note => note.Track).Distinct();

    /// <summary>
    /// Adds a note at a beat counted from the loop's start. Velocity and timing are loosened a touch, as a player
    /// would, and every note gets its own seed; both come from the score's seed, so the result is repeatable.
    /// </summary>
    public void Add(Track track, double beat, double beats, int pitch, float velocity)
    {
        var start = Math.Max(0.0, (beat * SecondsPerBeat) + _humanity.Range(-0.006f, 0.006f));
        var loosened = Math.Clamp(velocity * _humanity.Range(0.9f, 1.05f), 0.05f, 1f);
        var seed = (int)(_humanity.Next() * int.MaxValue);
        _notes.Add(new ScoreNote(track, start, beats * SecondsPerBeat, pitch, loosened, seed));
    }

    /// <summary>
    /// The frames at which notes start and end, wrapped into the loop: where a careless note would click.
    /// </summary>
    public IEnumerable<int> Boundaries()
    {
        var length = LengthFrames;
        foreach (var note in _notes)
        {
            var start = Synth.Frames(note.Start);
            yield return start % length;
            yield return (start + note.Track.Instrument.Frames((float)note.Gate)) % length;
        }
    }
}
