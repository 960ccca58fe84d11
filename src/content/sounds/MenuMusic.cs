/*
 * Supplies the menu loop's score and mix settings as a single MusicPiece, created once and read by
 * Arranger when the piece is composed or rendered.
 */
namespace Vardelin.Content.Sounds;

/// <summary>The menu's piece: by the hearth, in F major, a flute over a warm pad with a harp joining later.</summary>
public static class MenuMusic
{
    /// <summary>
    /// Degrees count from 1 and may pass the octave: Key.Pitch puts 3 at 65 + 4 = 69 and 9 at 65 +
    /// 12 + 2 = 79. PadRange, BassLow, Legato and MelodyOctave are left at the MusicPiece defaults,
    /// so changing those defaults changes this piece too. Eight arpeggio entries of half a beat
    /// fill one bar.
    /// </summary>
    public static MusicPiece Piece { get; } = new()
    {
        Name = "music_menu",
        Key = new(65, Mode.Major),
        Tempo = 76,
        BeatsPerBar = 4,
        Sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "1 | 6 | 4 | 5 | 1 | 3 | 4 | 5",
                "3:1.5 4:0.5 5:2 | 6 5 3:2 | 4:1.5 3:0.5 2 1 | 2:3 r | " +
                "3:1.5 4:0.5 5 8 | 7:1.5 6:0.5 5:2 | 6 5:0.5 4:0.5 6 8 | 9:1.5 8:0.5 7:2"),
            ['B'] = new(
                "4 | 5 | 6 | 3 | 4 | 1 | 2.7 | 5",
                "8:2 6 4 | 9:2 7 5 | 10:1.5 9:0.5 8 6 | 7:3 r | " +
                "6 8 11:1.5 10:0.5 | 10:2 8:2 | 9 8 6 4 | 5:2 r:2"),
        },
        Form = [new('A', 0, false), new('A', 1, true), new('B', 0, true), new('A', 1, true)],
        Ensemble = new(
            [
                new("flute", Instruments.Flute, 0.55f, 0.05f, 0.35f),
                new("music box", Instruments.MusicBox, 0.5f, 0.1f, 0.45f),
            ],
            new("pad", Instruments.WarmPad, 0.16f, -0.25f, 0.5f),
            new("bass", Instruments.Bass, 0.4f, 0f, 0.1f),
            new("harp", Instruments.Harp, 0.22f, 0.35f, 0.45f)),
        Bass = [new(0, 0, 2), new(2, 4, 2)],
        ArpeggioPattern = [0, 2, 1, 3, 2, 4, 3, 1],
        ArpeggioLow = 57,
        RoomSize = 0.65f,
        RoomDamping = 0.6f,
        Seed = 11,
    };
}
