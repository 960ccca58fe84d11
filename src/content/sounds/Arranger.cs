/*
 * Arranges a piece in one pass. Every section is parsed and checked first, then the form is walked
 * slot by slot, writing notes into a single score. A running offset in beats places each slot
 * after the one before, because chord and note beats count from their section's start. Each chord
 * yields pad, bass and perhaps arpeggio notes, and the melody is laid over the whole slot.
 */
namespace Vardelin.Content.Sounds;

/// <summary>
/// Turns a piece's sections and form into notes: pad chords, a bass line, an arpeggio and the melody.
/// </summary>
internal static class Arranger
{
    public static Score Arrange(MusicPiece piece)
    {
        var sections = piece.Sections.ToDictionary(
            pair => pair.Key,
            pair => (Chords: Progression.Parse(pair.Value.Chords, piece.BeatsPerBar),
                Melody: Phrase.Parse(pair.Value.Melody, piece.BeatsPerBar)));
        foreach (var (name, (chords, melody)) in sections)
        {
            // Only the last note is tested, which relies on the melody being in time order. The
            // margin absorbs rounding in summed beats, and sections the form never uses are
            // checked too.
            if (melody.Count > 0 && melody[^1].Beat + melody[^1].Beats > Beats(chords) + 1e-9)
                throw new FormatException($"The melody of section {name} runs past its chords.");
        }
        var bars = piece.Form.Sum(slot => (int)Math.Round(Beats(sections[slot.Section].Chords) / piece.BeatsPerBar));
        var score = new Score(piece.Tempo, piece.BeatsPerBar, bars, piece.Seed);

        var offset = 0.0;
        // Carried from chord to chord and across slots, so each voicing is led from the last; null
        // marks the first chord.
        int[]? voicing = null;
        foreach (var slot in piece.Form)
        {
            var (chords, melody) = sections[slot.Section];
            foreach (var chord in chords)
            {
                var pitches = chord.Degrees.Select(degree => piece.Key.Pitch(degree)).ToArray();
                voicing = Voicing.Lead(pitches, voicing, piece.PadRange.Low, piece.PadRange.High);
                foreach (var pitch in voicing)
                    score.Add(piece.Ensemble.Pad, offset + chord.Beat, chord.Beats, pitch, 0.7f);
                AddBass(score, piece, chord, offset);
                if (slot.Arpeggio)
                    AddArpeggio(score, piece, pitches, chord, offset);
            }
            AddMelody(score, piece, piece.Ensemble.Leads[slot.Lead], slot.Octave, melody, offset);
            // Moves on only after the melody, which shares its start with the slot's chords.
            offset += Beats(chords);
        }
        return score;
    }

    private static double Beats(IReadOnlyList<ChordSpan> chords) => chords.Sum(chord => chord.Beats);

    private static void AddBass(Score score, MusicPiece piece, ChordSpan chord, double offset)
    {
        var end = chord.Beat + chord.Beats;
        // The pattern stays tied to the bar even when a chord starts inside one. In 4/4, a chord
        // from beat 6 to 10 starts its search at bar 4, skips that bar's step 0 and plays its step
        // 2 at beat 6.
        var firstBar = Math.Floor(chord.Beat / piece.BeatsPerBar) * piece.BeatsPerBar;
        for (var bar = firstBar; bar < end; bar += piece.BeatsPerBar)
        {
            foreach (var step in piece.Bass)
            {
                var beat = bar + step.Beat;
                if (beat < chord.Beat || beat >= end)
                    continue;
                var pitch = Within(piece.Key.Pitch(chord.Root + step.Degree), piece.BassLow);
                var accent = step.Beat == 0 ? 0.8f : 0.65f;
                score.Add(piece.Ensemble.Bass, offset + beat, Math.Min(step.Beats, end - beat), pitch, accent);
            }
        }
    }

    private static void AddArpeggio(Score score, MusicPiece piece, int[] pitches, ChordSpan chord, double offset)
    {
        // Only pitch classes matter here: C, E and G from a floor of 60 give 60, 64, 67, 72, 76
        // and 79, and a pattern index of 7 wraps to 64.
        var classes = pitches.Select(pitch => pitch % 12).ToHashSet();
        var tones = Enumerable.Range(piece.ArpeggioLow, 20).Where(pitch => classes.Contains(pitch % 12)).ToArray();
        var step = 0;
        // The step count restarts with each chord, and the margin stops accumulated rounding from
        // adding a note at the chord's end.
        for (var beat = chord.Beat; beat < chord.Beat + chord.Beats - 1e-9; beat += piece.ArpeggioStep, step++)
        {
            var pitch = tones[piece.ArpeggioPattern[step % piece.ArpeggioPattern.Length] % tones.Length];
            var accent = step % piece.ArpeggioPattern.Length == 0 ? 0.75f : 0.55f;
            score.Add(piece.Ensemble.Arpeggio, offset + beat, piece.ArpeggioStep, pitch, accent);
        }
    }

    private static void AddMelody(
        Score score, MusicPiece piece, Track lead, int octave, IReadOnlyList<PhraseNote> melody, double offset)
    {
        foreach (var note in melody)
        {
            // Seven scale degrees make an octave, so both octave settings shift the degree before
            // the key turns it into a pitch.
            var pitch = piece.Key.Pitch(note.Degree + (7 * (piece.MelodyOctave + octave)), note.Alteration);
            // Notes on the bar's first beat lean a little harder, which gives the line its pulse.
            var accent = note.Beat % piece.BeatsPerBar == 0 ? 0.85f : 0.7f;
            score.Add(lead, offset + note.Beat, note.Beats * piece.Legato, pitch, accent);
        }
    }

    /// <summary>Moves a pitch by octaves into the octave that starts at the floor.</summary>
    private static int Within(int pitch, int floor) => floor + ((((pitch - floor) % 12) + 12) % 12);
}
