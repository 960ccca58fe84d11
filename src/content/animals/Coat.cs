using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// The colours of a coat: the base, and optionally a belly and throat, socks on the lower legs, a muzzle, the
/// tail's tip, the backs of the ears, the mane, and a mark colour for the markings. Horn and hoof colours too.
/// </summary>
public readonly record struct Coat(Color Base, Color? Belly = null, Color? Socks = null)
{
    public Color? Muzzle { get; init; }

    public Color? TailTip { get; init; }

    public Color? EarTips { get; init; }

    public Color? Mane { get; init; }

    public Markings Markings { get; init; }

    public Color Mark { get; init; } = Palette.Soot;

    public Color Horn { get; init; } = Palette.Horn;

    public Color Hoof { get; init; } = Palette.Hoof;

    /// <summary>The nose and lips.</summary>
    public Color Nose { get; init; } = Palette.Soot;
}
