/*
 * Short scores built by hand check the renderer, for a seamless loop and for output that repeats
 * with its seed, and the game's own pieces are then checked as compositions without being
 * rendered. The pieces sit in a dictionary by name, which feeds the theory its cases and lets each
 * case find its piece again.
 */
using System.Globalization;
using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class MusicTests
{
    private static readonly Track Bell = new("bell", Instruments.Bell, 0.5f, 0.2f, 0.5f);

    [Fact]
    public void What_rings_past_the_end_of_a_loop_sounds_again_over_its_start()
    {
        var score = new Score(tempo: 120, beatsPerBar: 4, bars: 2, seed: 1);
        // Two bars of four beats make 8 beats, so a half-beat note at 7.5 ends exactly at the
        // loop's end and only its ringing can reach the start.
        score.Add(Bell, 7.5, 0.5, 72, 0.8f);

        var loop = ScoreRenderer.Render(score, new Reverb(0.6f, 0.5f), -6f);

        // Each frame holds two samples, so the 2000-sample windows below cover 1000 frames.
        Assert.Equal(score.LengthFrames * 2, loop.Samples.Length);
        // Nothing starts before the last beat, yet the bell is still ringing as the loop comes round.
        var opening = Levels.Peak(loop.Samples.AsSpan(0, 2000));
        Assert.True(opening > 0.05f);
        // The wrapped tail has to be quieter than the loop's end, as a decaying bell would be.
        Assert.True(opening < Levels.Peak(loop.Samples.AsSpan(loop.Samples.Length - 2000)));
        Assert.Equal(0, ClickDetector.CountAll(loop, score.Boundaries(), loops: true));
        Assert.InRange(loop.PeakDbfs, -6.5f, -1f);
    }

    [Fact]
    public void A_score_repeats_for_its_seed()
    {
        static float[] Render(int seed)
        {
            var score = new Score(tempo: 100, beatsPerBar: 3, bars: 1, seed);
            score.Add(Bell, 0, 1, 67, 0.7f);
            score.Add(new("pad", Instruments.WarmPad, 0.2f, -0.3f, 0.4f), 0, 3, 60, 0.7f);
            return ScoreRenderer.Render(score, new Reverb(0.5f, 0.5f), -6f).Samples;
        }

        // The arrays are compared sample by sample, so one differing value fails the repeat.
        Assert.Equal(Render(5), Render(5));
        Assert.NotEqual(Render(5), Render(6));
    }

    /// <summary>
    /// This is evaluated when read, after the static fields are set, so it can use the dictionary
    /// declared below it.
    /// </summary>
    public static TheoryData<string> Pieces => [.. PiecesByName.Keys];

    /// <summary>
    /// ToDictionary throws on a repeated key, so two pieces sharing a name would fail here.
    /// </summary>
    private static readonly Dictionary<string, MusicPiece> PiecesByName = new[]
    {
        MenuMusic.Piece, MeadowMusic.Piece, ForestMusic.Piece, HighlandMusic.Piece, ShoreMusic.Piece,
    }.ToDictionary(piece => piece.Name);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_runs_a_minute_or_more_in_whole_bars_with_melody_over_harmony(string name)
    {
        var piece = PiecesByName[name];
        var score = piece.Compose();

        Assert.True(score.Length >= 60, string.Create(CultureInfo.InvariantCulture,
            $"{name} loops after {score.Length:G7} s"));
        // Only tracks with at least one note become keys, so finding a track here means that it
        // plays.
        var tracks = score.Notes.GroupBy(note => note.Track).ToDictionary(group => group.Key, group => group.ToList());
        Assert.Contains(piece.Ensemble.Pad, tracks.Keys);
        Assert.Contains(piece.Ensemble.Bass, tracks.Keys);
        Assert.Contains(piece.Ensemble.Leads[0], tracks.Keys);
        // Harmony: the pad sounds chords, several notes at once, while the melody moves above it.
        var firstChord = tracks[piece.Ensemble.Pad].Where(note => note.Start < 0.05).ToList();
        Assert.InRange(firstChord.Count, 3, 4);
        // Leads after the first may have no notes in a piece, and the filter keeps the lookup from
        // throwing on them.
        var melody = piece.Ensemble.Leads.Where(tracks.ContainsKey).SelectMany(lead => tracks[lead]).ToList();
        Assert.True(melody.Count >= 40 && melody.Select(note => note.Pitch).Distinct().Count() >= 6);
        Assert.True(melody.Average(note => note.Pitch) > firstChord.Average(note => note.Pitch));
    }

    [Fact]
    public void Each_piece_has_its_own_key_and_tempo()
    {
        var pieces = PiecesByName.Values.ToList();
        // The remainder by 12 drops the octave, so tonics 60 and 72 both give 0 and clash if their
        // modes match, while the same tonic in another mode is a different key.
        Assert.Equal(pieces.Count, pieces.Select(piece => (piece.Key.Tonic % 12, piece.Key.Mode)).Distinct().Count());
        Assert.Equal(pieces.Count, pieces.Select(piece => piece.Tempo).Distinct().Count());
    }
}
