namespace Vardelin.Content.Animals;

public enum Muzzle
{
    /// <summary>Long, thin and pointed.</summary>
    Narrow,

    /// <summary>Long and strong, as a wolf's.</summary>
    Long,

    /// <summary>Short and round, as a cat's.</summary>
    Short,

    /// <summary>Wide and deep, as a bear's.</summary>
    Broad,

    /// <summary>Ending in a flat disc of a nose, as a pig's.</summary>
    Snout,

    /// <summary>Long, deep and square, as on cattle and deer.</summary>
    Blunt,

    /// <summary>A long hanging trunk.</summary>
    Trunk,

    /// <summary>A small rounded nose, as on rodents and hares.</summary>
    Tiny,
}
