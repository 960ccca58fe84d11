/*
 * Defines the arena animals as data, one shared species each, for Animals.Build to turn into a
 * rig, meshes and an animator. A species picks its parts by enum, while its Coat gives the colours
 * that CoatPainter applies facet by facet. There later tests overwrite earlier ones, so a belly or
 * tail tip wins over a marking on the same facet. Changing a Body or Coat value therefore needs no
 * change to the code that builds it.
 */
using static Vardelin.Content.Animals.Palette;

namespace Vardelin.Content.Animals;

/// <summary>The animals of the arenas, from harmless grazers to the packs.</summary>
public static class Mobs
{
    /// <summary>
    /// The only mob that sets Bounds. Its negative slope raises the hips to 0.37 m, above the 0.3 m
    /// shoulder.
    /// </summary>
    public static readonly Species Hare = new()
    {
        Name = "Hare",
        Body = new(0.38f, 0.3f, 0.21f) { Slope = -0.07f, Neck = 0.4f, Head = 1.25f, Legs = 0.9f },
        Ears = Ears.Long,
        Muzzle = Muzzle.Tiny,
        Tail = Tail.Puff,
        Bounds = true,
        Coat = new(Fawn, Belly: Cream) { TailTip = Snow, EarTips = Soot },
    };

    /// <summary>
    /// Belly repeats the base on purpose of colour: left out, it would be Wool lightened by 1.12.
    /// Mane likewise replaces a base darkened to 0.72.
    /// </summary>
    public static readonly Species Goat = new()
    {
        Name = "Goat",
        Body = new(0.85f, 0.8f, 0.38f) { NeckAngle = 42f, Legs = 0.9f },
        Ears = Ears.Side,
        Muzzle = Muzzle.Narrow,
        Tail = Tail.Short,
        Horns = Horns.Swept,
        Mane = Mane.Beard,
        Feet = Feet.Hooves,
        Coat = new(Wool, Belly: Wool) { Horn = Charcoal, Mane = Snow, Nose = Charcoal },
    };

    /// <summary>
    /// With no muzzle colour set, the jaw and the underside of the head take the belly's Umber.
    /// </summary>
    public static readonly Species Boar = new()
    {
        Name = "Boar",
        Body = new(0.95f, 0.72f, 0.5f) { Slope = 0.1f, Neck = 0.4f, NeckAngle = 4f, Head = 1.3f },
        Ears = Ears.Pointed,
        Muzzle = Muzzle.Snout,
        Tail = Tail.Tuft,
        Teeth = Teeth.Tusks,
        Mane = Mane.Ridge,
        Feet = Feet.Hooves,
        Coat = new(Bark, Belly: Umber) { Mane = Soot, TailTip = Soot },
    };

    /// <summary>
    /// FaceStripes returns before the other head tests: the face is Snow, with Soot bands from 0.1
    /// to 0.3 head sizes either side of the middle. Width 1.15 makes the torso wider than deep.
    /// </summary>
    public static readonly Species Badger = new()
    {
        Name = "Badger",
        Body = new(0.7f, 0.3f, 0.28f) { Width = 1.15f, Neck = 0.4f, NeckAngle = 4f, Legs = 1.2f },
        Ears = Ears.Small,
        Muzzle = Muzzle.Narrow,
        Tail = Tail.Short,
        Coat = new(Ash, Belly: Charcoal, Socks: Soot) { Markings = Markings.FaceStripes, Mark = Soot, Muzzle = Snow },
    };

    /// <summary>
    /// Rings darken the odd sevenths of the tail: at 0.2 along, 1.4 truncates to 1 and gives Soot;
    /// at 0.3, 2.1 gives 2 and stays Ash. The Soot tip joins the last rings into one dark end.
    /// </summary>
    public static readonly Species Raccoon = new()
    {
        Name = "Raccoon",
        Body = new(0.55f, 0.32f, 0.27f) { Slope = -0.04f, Neck = 0.5f },
        Ears = Ears.Pointed,
        Muzzle = Muzzle.Narrow,
        Tail = Tail.Bushy,
        Coat = new(Ash, Belly: Wool, Socks: Charcoal)
        {
            Markings = Markings.Mask | Markings.Rings,
            Mark = Soot,
            Muzzle = Snow,
            TailTip = Soot,
        },
    };

    /// <summary>Hunts in packs.</summary>
    public static readonly Species Hyena = new()
    {
        Name = "Hyena",
        Body = new(0.9f, 0.82f, 0.42f) { Slope = 0.2f, Head = 1.15f },
        Ears = Ears.Round,
        Muzzle = Muzzle.Broad,
        Tail = Tail.Tuft,
        Mane = Mane.Ridge,
        Coat = new(Sand, Belly: Tan) { Markings = Markings.Spots, Mark = Bark, Muzzle = Charcoal, Mane = Bark },
    };

    /// <summary>
    /// Socks is passed by name to skip Belly, which then falls back to Wool lightened by 1.12, each
    /// channel capped at 1.
    /// </summary>
    public static readonly Species Ram = new()
    {
        Name = "Ram",
        Body = new(0.95f, 0.78f, 0.52f) { Neck = 0.6f, Legs = 0.85f },
        Ears = Ears.Side,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Short,
        Horns = Horns.Curled,
        Feet = Feet.Hooves,
        Coat = new(Wool, Socks: Charcoal) { Muzzle = Tan, Horn = Tan },
    };

    /// <summary>
    /// Neck keeps its default, 0.8 of the 0.7 m girth, or 0.56 m. No mane colour is set, so
    /// ManeColor gives Bark darkened to 0.72.
    /// </summary>
    public static readonly Species Moose = new()
    {
        Name = "Moose",
        Body = new(1.6f, 1.8f, 0.7f) { Slope = 0.15f, Hump = 0.25f, Head = 1.45f, Legs = 0.9f },
        Ears = Ears.Side,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Short,
        Horns = Horns.Palmate,
        Mane = Mane.Beard,
        Feet = Feet.Hooves,
        Coat = new(Bark, Belly: Umber, Socks: Tan) { Horn = Antler },
    };

    /// <summary>
    /// NeckAngle has to be written as 0 for a level neck, since leaving it out gives 30. The hump
    /// adds 0.45 × 0.9, about 0.4 m.
    /// </summary>
    public static readonly Species Bison = new()
    {
        Name = "Bison",
        Body = new(1.6f, 1.5f, 0.9f) { Slope = 0.3f, Hump = 0.45f, Neck = 0.4f, NeckAngle = 0f, Legs = 1.2f },
        Ears = Ears.Small,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Tuft,
        Horns = Horns.Hooks,
        Mane = Mane.Shaggy,
        Feet = Feet.Hooves,
        Coat = new(Umber) { Mane = Bark, Horn = Charcoal, TailTip = Bark },
    };

    /// <summary>
    /// CoatPainter.Tail gives Snow up to half the tail through Dorsal, Soot up to 0.72, then Snow
    /// again from TailTip.
    /// </summary>
    public static readonly Species Skunk = new()
    {
        Name = "Skunk",
        Body = new(0.45f, 0.25f, 0.24f) { Slope = -0.04f, Neck = 0.4f },
        Ears = Ears.Small,
        Muzzle = Muzzle.Narrow,
        Tail = Tail.Plume,
        Coat = new(Soot, Belly: Soot) { Markings = Markings.Dorsal, Mark = Snow, TailTip = Snow },
    };

    /// <summary>
    /// TailTip also sets the painter's TailEnd, which would otherwise fall back to the mark colour,
    /// Soot by default.
    /// </summary>
    public static readonly Species Beaver = new()
    {
        Name = "Beaver",
        Body = new(0.7f, 0.35f, 0.34f) { Slope = -0.05f, Neck = 0.3f, NeckAngle = 10f },
        Ears = Ears.Small,
        Muzzle = Muzzle.Tiny,
        Tail = Tail.Flat,
        Teeth = Teeth.Buck,
        Coat = new(Chestnut, Belly: Umber) { TailTip = Charcoal },
    };

    /// <summary>
    /// The neck is 1.5 × 0.58 = 0.87 m long and half as thick again as usual. Umber colours the jaw
    /// as well as the muzzle.
    /// </summary>
    public static readonly Species Horse = new()
    {
        Name = "Horse",
        Body = new(1.3f, 1.45f, 0.58f) { Neck = 1.5f, NeckAngle = 50f, Head = 1.55f, Legs = 0.85f, NeckWidth = 1.5f },
        Ears = Ears.Pointed,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Bushy,
        Mane = Mane.Ridge,
        Feet = Feet.Hooves,
        Coat = new(Chestnut, Socks: Cream) { Mane = Soot, TailTip = Soot, Muzzle = Umber },
    };

    /// <summary>
    /// The list is kept by hand: a new mob must be added here, and declared above, or code that
    /// walks All will not meet it.
    /// </summary>
    public static readonly Species[] All =
        [Hare, Goat, Boar, Badger, Raccoon, Hyena, Ram, Moose, Bison, Skunk, Beaver, Horse];
}
