/*
 * Defines the player's animals as shared species data that Animals.Build turns into scene objects.
 * Each Body takes length, shoulder height and girth in metres, and a shape factor left out keeps
 * Body's own default, such as a neck of 0.8 girths rising 30 degrees. Default is kept out of All,
 * so code that walks All has to handle it apart. All follows the fields it lists, as static
 * initialisers run in textual order.
 */
using static Vardelin.Content.Animals.Palette;

namespace Vardelin.Content.Animals;

/// <summary>The animals a player can be: the first is free, the others come by level, for gems or with VIP.</summary>
public static class Characters
{
    /// <summary>The plain hound a player is shown before any choice.</summary>
    public static readonly Species Default = new()
    {
        Name = "Default",
        Body = new(0.8f, 0.62f, 0.32f) { NeckAngle = 32f },
        Ears = Ears.Floppy,
        Muzzle = Muzzle.Long,
        Tail = Tail.Bushy,
        Coat = new(Fawn, Belly: Cream) { Muzzle = Cream, EarTips = Umber },
    };

    /// <summary>
    /// Socks cover the whole foot segment and the lower segment beyond 0.45 of its length; the Snow
    /// tip starts past 0.72 of the tail.
    /// </summary>
    public static readonly Species Fox = new()
    {
        Name = "Fox",
        Body = new(0.62f, 0.42f, 0.25f) { NeckAngle = 32f, Head = 1.05f },
        Ears = Ears.Pointed,
        Muzzle = Muzzle.Narrow,
        Tail = Tail.Brush,
        Coat = new(Rust, Belly: Cream, Socks: Soot) { Muzzle = Cream, TailTip = Snow, EarTips = Soot },
    };

    /// <summary>
    /// The saddle takes the facets of torso and neck that face up and the belly those that face
    /// well down, so Ash remains on the flanks.
    /// </summary>
    public static readonly Species Wolf = new()
    {
        Name = "Wolf",
        Body = new(0.95f, 0.78f, 0.36f) { NeckAngle = 22f },
        Ears = Ears.Pointed,
        Muzzle = Muzzle.Long,
        Tail = Tail.Bushy,
        Mane = Mane.Ruff,
        Coat = new(Ash, Belly: Cream) { Muzzle = Cream, Markings = Markings.Saddle, Mark = Charcoal, Mane = Wool },
    };

    /// <summary>
    /// The negative slope puts the hips at 0.66 m, above the 0.6 m shoulder. Spots fall on the
    /// torso only, as the other paints do not test for them.
    /// </summary>
    public static readonly Species Lynx = new()
    {
        Name = "Lynx",
        Body = new(0.7f, 0.6f, 0.32f) { Slope = -0.06f, Neck = 0.6f, Legs = 1.15f },
        Ears = Ears.Tufted,
        Muzzle = Muzzle.Short,
        Tail = Tail.Short,
        Mane = Mane.Ruff,
        Coat = new(Tan, Belly: Cream) { Markings = Markings.Spots, Mark = Umber, Mane = Cream, EarTips = Soot },
    };

    /// <summary>
    /// The hump rises 0.22 of the 0.72 m girth, about 0.16 m. Naming Bark for the belly avoids the
    /// fallback of a lightened Umber.
    /// </summary>
    public static readonly Species Bear = new()
    {
        Name = "Bear",
        Body = new(1.25f, 1f, 0.72f) { Slope = 0.08f, Hump = 0.22f, Neck = 0.55f, NeckAngle = 6f, Legs = 1.5f },
        Ears = Ears.Round,
        Muzzle = Muzzle.Broad,
        Tail = Tail.Short,
        Coat = new(Umber, Belly: Bark) { Muzzle = Tan },
    };

    /// <summary>
    /// The neck is 1.6 × 0.45 = 0.72 m long, and at 52 degrees it lifts the head about 0.57 m.
    /// </summary>
    public static readonly Species Stag = new()
    {
        Name = "Stag",
        Body = new(1.05f, 1.15f, 0.45f) { Neck = 1.6f, NeckAngle = 52f, Legs = 0.75f },
        Ears = Ears.Side,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Short,
        Horns = Horns.Antlers,
        Feet = Feet.Hooves,
        Coat = new(Chestnut, Belly: Cream) { TailTip = Snow, Muzzle = Fawn, Horn = Antler },
    };

    /// <summary>For VIP players.</summary>
    public static readonly Species Lion = new()
    {
        Name = "Lion",
        Body = new(1.2f, 0.95f, 0.5f) { NeckAngle = 20f, Legs = 1.2f },
        Ears = Ears.Round,
        Muzzle = Muzzle.Short,
        Tail = Tail.Tuft,
        Mane = Mane.Full,
        Coat = new(Gold, Belly: Cream) { Mane = Chestnut, TailTip = Bark, Muzzle = Cream },
    };

    /// <summary>Every character but <see cref="Default"/>, the free one first.</summary>
    public static readonly Species[] All = [Fox, Wolf, Lynx, Bear, Stag, Lion];
}
