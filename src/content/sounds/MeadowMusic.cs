/*
 * Describes the meadow loop for MusicPiece, whose Compose and Render do the work; the lead, pad,
 * bass and harp tracks borrow the shared voices in Instruments.
 */
namespace Vardelin.Content.Sounds;

/// <summary>The meadow's piece: a sunny G major stroll, kalimba and flute over harp and a bouncing bass.</summary>
public static class MeadowMusic
{
    /// <summary>
    /// Where a melody is split over two strings, the first ends in a bar mark that keeps the fourth
    /// and fifth bars apart. The chord bar "1:2 5:2" shares its four beats between two chords.
    /// Legato of 0.85 holds a one-beat note for 0.85 of a beat, shorter than the default 0.95. In
    /// each bass step the first and last numbers add up to the next step's first, ending at 4.
    /// </summary>
    public static MusicPiece Piece { get; } = new()
    {
        Name = "music_meadow",
        Key = new(67, Mode.Major),
        Tempo = 100,
        BeatsPerBar = 4,
        Sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "1 | 4 | 1 | 5 | 6 | 4 | 1:2 5:2 | 1",
                "1:0.5 2:0.5 3 5 3 | 4:0.5 3:0.5 4 6 4 | 3:0.5 2:0.5 3 5 8 | 7 6:0.5 5:0.5 2:2 | " +
                "6:0.5 7:0.5 8 10 8 | 6 4 8 6 | 5 3 2 0 | 1:2 r:2"),
            ['B'] = new(
                "6 | 3 | 4 | 1 | 6 | 2 | 4 | 5",
                "10:1.5 9:0.5 8 7 | 7:2 5 3 | 4 6 8:1.5 7:0.5 | 8:3 r | " +
                "10 9:0.5 8:0.5 7 6 | 6 4 2 6 | 4:1.5 3:0.5 4 6 | 5:2 9:2"),
        },
        Form = [new('A', 0, false), new('A', 1, true), new('B', 0, true), new('A', 1, true)],
        Ensemble = new(
            [
                new("kalimba", Instruments.Kalimba, 0.6f, 0.1f, 0.3f),
                new("flute", Instruments.Flute, 0.5f, 0.05f, 0.35f),
            ],
            new("pad", Instruments.WarmPad, 0.13f, -0.3f, 0.45f),
            new("bass", Instruments.Bass, 0.42f, 0f, 0.08f),
            new("harp", Instruments.Harp, 0.2f, 0.4f, 0.4f)),
        MelodyOctave = 0,
        Legato = 0.85,
        Bass = [new(0, 0, 1.5), new(1.5, 4, 0.5), new(2, 7, 1), new(3, 4, 1)],
        ArpeggioPattern = [0, 1, 2, 3, 4, 3, 2, 1],
        ArpeggioLow = 62,
        RoomSize = 0.5f,
        RoomDamping = 0.45f,
        Seed = 23,
    };
}
