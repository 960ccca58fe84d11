using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// The colours an arena's ground is painted in: two grasses that noise mixes, dry patches, the earth of paths,
/// sand or mud at the water, the bed under it, and stone on steep and high ground.
/// </summary>
public sealed record GroundPalette(Color Grass, Color GrassLight, Color GrassDry, Color Path, Color Sand,
    Color Bed, Color Rock, Color RockHigh)
{
    /// <summary>Where the border's top shows: a darker, rougher cover.</summary>
    public Color? Crest { get; init; }

    /// <summary>How steep ground must be, as the height change per metre, before its stone shows.</summary>
    public float RockSlope { get; init; } = 0.75f;

    /// <summary>The open water's colour in the shallows and in the deep.</summary>
    public Color WaterShallow { get; init; } = new(0.42f, 0.7f, 0.72f, 0.72f);

    public Color WaterDeep { get; init; } = new(0.12f, 0.36f, 0.48f, 0.86f);
}
