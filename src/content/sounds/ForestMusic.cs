/*
 * Builds the forest loop as one shared MusicPiece, made once when the class initialises; its
 * Compose passes these values to Arranger, and its Render turns the resulting score into looped
 * stereo sound.
 */
namespace Vardelin.Content.Sounds;

/// <summary>The forest's piece: a slow waltz in D dorian, a woody reed among dark pads and a distant harp.</summary>
public static class ForestMusic
{
    /// <summary>
    /// Melody and chord strings both run to eight bars a section, and each melody bar fills three
    /// beats: "5:1.5 6:0.5 5" is 1.5 + 0.5 + 1. The six arpeggio entries at the default half-beat
    /// step also last one bar, so a changed metre means changing all of these together.
    /// </summary>
    public static MusicPiece Piece { get; } = new()
    {
        Name = "music_forest",
        Key = new(62, Mode.Dorian),
        Tempo = 84,
        BeatsPerBar = 3,
        Sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "1 | 4 | 1 | 7 | 3 | 4 | 1 | 5",
                "5:1.5 6:0.5 5 | 4 6 8 | 3:2 1 | 2 1 0 | 3:1.5 4:0.5 5 | 6:2 5:0.5 4:0.5 | 5 3 2 | 2:2 r"),
            ['B'] = new(
                "3 | 7 | 4 | 1 | 3 | 7 | 2 | 5",
                "7:1.5 6:0.5 5 | 4 5 9 | 8:2 6 | 5:3 | 10 9:0.5 8:0.5 7 | 9:1.5 8:0.5 7 | 6 4 2 | 5:2 r"),
        },
        Form = [new('A', 0, false), new('B', 0, true), new('A', 1, true, 1), new('B', 0, true)],
        Ensemble = new(
            [
                new("reed", Instruments.Reed, 0.5f, -0.05f, 0.4f),
                new("bell", Instruments.Bell, 0.3f, 0.15f, 0.55f),
            ],
            new("pad", Instruments.DarkPad, 0.17f, -0.2f, 0.55f),
            new("bass", Instruments.Bass, 0.38f, 0f, 0.12f),
            new("harp", Instruments.Harp, 0.18f, 0.45f, 0.55f)),
        Bass = [new(0, 0, 2), new(2, 4, 1)],
        PadRange = (50, 69),
        BassLow = 34,
        ArpeggioPattern = [0, 2, 4, 3, 2, 1],
        ArpeggioLow = 55,
        RoomSize = 0.75f,
        RoomDamping = 0.65f,
        Seed = 37,
    };
}
