/*
 * Holds the highland loop as data: MusicPiece.Compose has Arranger lay it out as notes, and Render
 * adds a reverb made from RoomSize and RoomDamping before scaling the peak to the level that
 * pieces share.
 */
namespace Vardelin.Content.Sounds;

/// <summary>The highland's piece: broad and unhurried in A mixolydian, a horn and a flute over wide chords.</summary>
public static class HighlandMusic
{
    /// <summary>
    /// The tonic is low, so MelodyOctave lifts the melody's first degree from 57 to 69.
    /// ArpeggioStep is a whole beat, twice the default, which lets four pattern entries fill the
    /// four-beat bar. Degree 7 lies ten semitones above the tonic, the lowered seventh of the mode.
    /// </summary>
    public static MusicPiece Piece { get; } = new()
    {
        Name = "music_highland",
        Key = new(57, Mode.Mixolydian),
        Tempo = 64,
        BeatsPerBar = 4,
        Sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "1 | 7 | 4 | 1 | 1 | 7 | 4 | 5",
                "5, 1 2 3 | 4:2 2 0 | 1:1.5 6,:0.5 4,:2 | 5,:3 r | 1 3 5:1.5 6:0.5 | 5 4 2:2 | 3 4 6:2 | 5:3 r"),
            ['B'] = new(
                "4 | 1 | 7 | 4 | 6 | 2 | 7 | 5",
                "6:2 5 4 | 3:2 1:2 | 2:1.5 4:0.5 7:2 | 6:3 r | 3 5 6 8 | 8:1.5 7:0.5 6:2 | 4 2 0 2 | 5,:2 0 2"),
        },
        Form = [new('A', 0, false), new('B', 1, true), new('A', 0, true)],
        Ensemble = new(
            [
                new("horn", Instruments.Horn, 0.5f, -0.05f, 0.45f),
                new("flute", Instruments.Flute, 0.5f, 0.1f, 0.45f),
            ],
            new("pad", Instruments.WarmPad, 0.15f, -0.25f, 0.55f),
            new("bass", Instruments.Bass, 0.4f, 0f, 0.12f),
            new("chime", Instruments.Bell, 0.12f, 0.4f, 0.6f)),
        MelodyOctave = 1,
        Bass = [new(0, 0, 4)],
        PadRange = (52, 71),
        BassLow = 33,
        ArpeggioPattern = [4, 2, 3, 1],
        ArpeggioStep = 1,
        ArpeggioLow = 69,
        RoomSize = 0.85f,
        RoomDamping = 0.35f,
        Seed = 41,
    };
}
