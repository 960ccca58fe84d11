/*
 * Defines the boss animals as plain data: proportions in metres, a choice of parts and a coat,
 * with colour names taken straight from Palette. Animals.Build turns a species into a rigged,
 * animated object, and its mesh cache is keyed by species, so repeated builds of one boss share
 * meshes. Coat colours left out fall back in CoatPainter, such as a belly to the base lightened by
 * 1.12.
 */
using static Vardelin.Content.Animals.Palette;

namespace Vardelin.Content.Animals;

/// <summary>The four arena bosses: big, and each with horns, tusks, fangs or shag of its own.</summary>
public static class Bosses
{
    /// <summary>
    /// The hips stand at 2.8 - 0.45 = 2.35 m, and the neck is 0.3 of the 1.5 m girth, or 0.45 m.
    /// </summary>
    public static readonly Species Mammoth = new()
    {
        Name = "Mammoth",
        Body = new(2.4f, 2.8f, 1.5f)
        {
            Slope = 0.45f,
            Hump = 0.35f,
            Neck = 0.3f,
            NeckAngle = 8f,
            Head = 1.4f,
            Legs = 1.6f,
        },
        Ears = Ears.Small,
        Muzzle = Muzzle.Trunk,
        Tail = Tail.Tuft,
        Teeth = Teeth.GreatTusks,
        Mane = Mane.Shaggy,
        Feet = Feet.Hooves,
        Coat = new(Chestnut) { Mane = Bark, TailTip = Bark, Hoof = Charcoal },
    };

    /// <summary>
    /// Stripes recur every 2π/9 of the girth along the torso and also mark the upper legs, since
    /// CoatPainter tests for them in both.
    /// </summary>
    public static readonly Species Sabretooth = new()
    {
        Name = "Sabretooth",
        Body = new(1.9f, 1.4f, 0.8f)
        {
            Slope = 0.12f,
            Neck = 0.7f,
            NeckAngle = 18f,
            Head = 1.15f,
            Legs = 1.35f,
        },
        Ears = Ears.Round,
        Muzzle = Muzzle.Short,
        Tail = Tail.Short,
        Teeth = Teeth.Sabres,
        Mane = Mane.Ruff,
        Coat = new(Ginger, Belly: Cream) { Markings = Markings.Stripes, Mark = Umber, Mane = Cream, Muzzle = Cream },
    };

    /// <summary>
    /// Dorsal paints the tail's first half Tan too; Dusk shows from there to 0.72 of its length,
    /// then Soot.
    /// </summary>
    public static readonly Species Aurochs = new()
    {
        Name = "Aurochs",
        Body = new(2f, 1.8f, 0.95f)
        {
            Slope = 0.15f,
            Hump = 0.15f,
            Neck = 0.5f,
            NeckAngle = 10f,
            Head = 1.2f,
            Legs = 1.1f,
        },
        Ears = Ears.Side,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Tuft,
        Horns = Horns.Bull,
        Feet = Feet.Hooves,
        Coat = new(Dusk) { Markings = Markings.Dorsal, Mark = Tan, Muzzle = Cream, Horn = Ivory, TailTip = Soot },
    };

    /// <summary>
    /// A negative NeckAngle slopes the neck 5 degrees below level. Horn = Horn reads the palette's
    /// colour, not the Horns shape.
    /// </summary>
    public static readonly Species WoollyRhino = new()
    {
        Name = "Woolly Rhino",
        Body = new(2.2f, 1.7f, 1.1f)
        {
            Slope = 0.2f,
            Hump = 0.3f,
            Neck = 0.4f,
            NeckAngle = -5f,
            Head = 1.3f,
            Legs = 1.3f,
        },
        Ears = Ears.Small,
        Muzzle = Muzzle.Blunt,
        Tail = Tail.Tuft,
        Horns = Horns.Nose,
        Mane = Mane.Shaggy,
        Feet = Feet.Hooves,
        Coat = new(Ginger) { Mane = Umber, Horn = Horn, TailTip = Bark },
    };

    /// <summary>
    /// Stays below the species, because static fields initialise in textual order and a later one
    /// would still be unset here.
    /// </summary>
    public static readonly Species[] All = [Mammoth, Sabretooth, Aurochs, WoollyRhino];
}
