namespace Vardelin.Content.Animals;

/// <summary>
/// Everything that tells one animal from another: its proportions, head, ears, horns, tail and coat. The rig,
/// meshes and motion of <see cref="Animals.Build"/> all follow from it, so a new animal is a few lines.
/// </summary>
public sealed record Species
{
    public required string Name { get; init; }

    public required Body Body { get; init; }

    public Ears Ears { get; init; } = Ears.Pointed;

    public Muzzle Muzzle { get; init; } = Muzzle.Long;

    public Tail Tail { get; init; } = Tail.Bushy;

    public Horns Horns { get; init; }

    public Teeth Teeth { get; init; }

    public Mane Mane { get; init; }

    public Feet Feet { get; init; } = Feet.Paws;

    public required Coat Coat { get; init; }

    /// <summary>Runs in bounds, both hind feet together, as hares do; otherwise it gallops.</summary>
    public bool Bounds { get; init; }
}
