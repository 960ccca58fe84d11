/*
 * Holds a piece as plain data, built once when the type is initialised: nothing is rendered here,
 * and the chord and melody strings stay text until Progression and Phrase parse them.
 */
namespace Vardelin.Content.Sounds;

/// <summary>
/// The wetland shore's piece: a lilting E flat major, music box and flute over glassy pads and marimba.
/// </summary>
public static class ShoreMusic
{
    /// <summary>
    /// Each bar of text must fill three beats, as in "6:1.5 5:0.5 4", or parsing throws a
    /// FormatException. Both sections pair eight chord bars with eight melody bars, so keep the
    /// counts equal when editing. The four passes in Form make 32 bars, 96 beats, or 80 seconds at
    /// tempo 72. A slot's second value picks the lead by position, so reordering the leads swaps
    /// who sings.
    /// </summary>
    public static MusicPiece Piece { get; } = new()
    {
        Name = "music_shore",
        Key = new(63, Mode.Major),
        Tempo = 72,
        BeatsPerBar = 3,
        Sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "1 | 4 | 6 | 5 | 1 | 4 | 2 | 5",
                "5:2 3 | 6:1.5 5:0.5 4 | 3:2 1 | 2:3 | 5 8 7 | 6:2 4 | 4 3 2 | 2 0 5,"),
            ['B'] = new(
                "6 | 3 | 4 | 1 | 6 | 2 | 4 | 5",
                "10:2 8 | 7:2 5 | 6 8 10 | 8:3 | 10 9 8 | 6:2 4 | 3:1.5 4:0.5 6 | 5:2 r"),
        },
        Form = [new('A', 0, false), new('A', 1, true), new('B', 0, true), new('A', 1, true)],
        Ensemble = new(
            [
                new("music box", Instruments.MusicBox, 0.65f, 0.1f, 0.45f),
                new("flute", Instruments.Flute, 0.48f, -0.05f, 0.45f),
            ],
            new("pad", Instruments.GlassPad, 0.11f, -0.3f, 0.6f),
            new("bass", Instruments.Bass, 0.38f, 0f, 0.12f),
            new("marimba", Instruments.Marimba, 0.26f, 0.4f, 0.45f)),
        Bass = [new(0, 0, 3)],
        BassLow = 31,
        ArpeggioPattern = [0, 2, 3, 4, 3, 2],
        ArpeggioLow = 58,
        RoomSize = 0.8f,
        RoomDamping = 0.5f,
        Seed = 53,
    };
}
