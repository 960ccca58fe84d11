/*
 * Pins down how musical shorthand becomes numbers: scale degrees become pitches, melody text
 * becomes notes, chord text becomes stacks of degrees, and chord pitches become voicings inside a
 * range. The tests share no state, and the malformed texts must throw rather than be read loosely.
 */
using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class NotationTests
{
    [Theory]
    [InlineData(Mode.Major, new[] { 60, 62, 64, 65, 67, 69, 71, 72 })]
    [InlineData(Mode.Dorian, new[] { 60, 62, 63, 65, 67, 69, 70, 72 })]
    [InlineData(Mode.Mixolydian, new[] { 60, 62, 64, 65, 67, 69, 70, 72 })]
    [InlineData(Mode.Lydian, new[] { 60, 62, 64, 66, 67, 69, 71, 72 })]
    [InlineData(Mode.Minor, new[] { 60, 62, 63, 65, 67, 68, 70, 72 })]
    public void Degrees_climb_the_scale_of_their_mode(Mode mode, int[] pitches)
    {
        var key = new Key(60, mode);
        Assert.Equal(pitches, Enumerable.Range(1, 8).Select(degree => key.Pitch(degree)));
        // Degree 0 is one step under the tonic, so it is the seventh an octave down: 71 - 12 = 59
        // in major.
        Assert.Equal(pitches[6] - 12, key.Pitch(0));
        // Seven degrees make an octave, so -2 is the fifth an octave down, and the alteration
        // takes one semitone more: 67 - 13 = 54.
        Assert.Equal(pitches[4] - 13, key.Pitch(-2, alteration: -1));
    }

    [Fact]
    public void Melodies_read_degrees_lengths_octaves_accidentals_and_rests()
    {
        // An apostrophe adds seven degrees and a comma takes seven away, so 5' is 12 and #4, is -3
        // raised by one. A rest yields no note but still uses its beat.
        var notes = Phrase.Parse("3:1.5 4:0.5 r 5' | #4, b7:2 r", 4);

        Assert.Equal(
            [new(0, 1.5, 3, 0), new(1.5, 0.5, 4, 0), new(3, 1, 12, 0), new(4, 1, -3, 1), new(5, 2, 7, -1)],
            notes);
    }

    [Theory]
    [InlineData("1 2 3 4 | 4 5", "Bar 2")]
    [InlineData("1:2 2:3", "Bar 1")]
    [InlineData("1 x 2 3", "names no degree")]
    [InlineData("1 2? 3 4", "unknown mark")]
    [InlineData("1:0 2 3 4", "no valid length")]
    public void Slips_in_a_melody_are_caught_with_where_they_are(string text, string complaint)
    {
        var error = Assert.Throws<FormatException>(() => Phrase.Parse(text, 4));
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void Chords_stack_thirds_of_the_key_in_their_shapes()
    {
        // A chord without a length fills its four-beat bar. An s4 or s2 replaces the third, giving
        // 5 8 9 and 1 2 5, and .9 adds the ninth without the seventh.
        var chords = Progression.Parse("1 | 6.7 | 4:2 5.s4:2 | 2.9:1 1.s2:3", 4);

        Assert.Equal([0.0, 4, 8, 10, 12, 13], chords.Select(chord => chord.Beat));
        Assert.Equal(
            [[1, 3, 5], [6, 8, 10, 12], [4, 6, 8], [5, 8, 9], [2, 4, 6, 10], [1, 2, 5]],
            chords.Select(chord => chord.Degrees.ToArray()));
        Assert.Throws<FormatException>(() => Progression.Parse("1 | 8", 4));
        Assert.Throws<FormatException>(() => Progression.Parse("1.13", 4));
        Assert.Throws<FormatException>(() => Progression.Parse("1:3", 4));
    }

    [Fact]
    public void Chords_are_voiced_close_to_the_chord_before()
    {
        var c = Voicing.Lead([60, 64, 67], null, 55, 72);
        // From 60 64 67 the nearest F chord keeps 60 and moves the others by one and two
        // semitones.
        var f = Voicing.Lead([65, 69, 72], c, 55, 72);
        var g7 = Voicing.Lead([67, 71, 74, 77], null, 55, 72);

        Assert.Equal([60, 64, 67], c);
        Assert.Equal([60, 65, 69], f);
        Assert.All(g7, pitch => Assert.InRange(pitch, 55, 72));
        Assert.Equal([2, 5, 7, 11], g7.Select(pitch => pitch % 12).Order());
        // Only two of the four chord tones, 60 and 64, occur between 60 and 64.
        Assert.Throws<ArgumentException>(() => Voicing.Lead([60, 64, 67, 71], null, 60, 64));
    }
}
