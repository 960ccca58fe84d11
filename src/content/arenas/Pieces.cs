using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Makes the scenery pieces an arena scatters, a few shapes of each kind by seed, from the shared scenery where it
/// has the kind, and keeps them so that a kind is made once per variant however many times it is planted.
/// </summary>
sealed partial class Pieces(int seed)
{
    /// <summary>Shapes of each kind; planting picks among them, scale and turn do the rest.</summary>
    public const int Variants = 4;

    readonly Dictionary<(PieceKind, int), Piece> _made = [];

    public Piece Get(PieceKind kind, int variant)
    {
        variant %= Variants;
        if (!_made.TryGetValue((kind, variant), out var piece))
            _made[(kind, variant)] = piece = Make(kind, new System.Random((seed * 31) + ((int)kind * 7919) + variant));
        return piece;
    }

    // The shared scenery pieces where there is one of the kind; the blockers are their trunks and stones.
    static Piece Make(PieceKind kind, System.Random random)
    {
        var seed = random.Next();
        return kind switch
        {
            PieceKind.Conifer => new(Scenery.Scenery.Conifer(seed), [Trunk(0.35f, 3f)], 2.2f, false),
            PieceKind.Broadleaf => new(Scenery.Scenery.Broadleaf(seed), [Trunk(0.45f, 3f)], 2.8f, false),
            PieceKind.Birch => new(Scenery.Scenery.Birch(seed), [Trunk(0.25f, 3f)], 1.6f, false),
            PieceKind.DeadTree => new(Scenery.Scenery.DeadTree(seed), [Trunk(0.4f, 3f)], 1.2f, false),
            PieceKind.Bush => new(Scenery.Scenery.Bush(seed), [], 1.1f, false),
            PieceKind.Grass => new(Scenery.Scenery.Grass(seed), [], 0f, true),
            PieceKind.Flowers => new(Scenery.Scenery.Flowers(seed), [], 0f, true),
            PieceKind.Mushrooms => new(Scenery.Scenery.Mushrooms(seed), [], 0f, true),
            PieceKind.Fern => Fern(random),
            PieceKind.Rock => new(Scenery.Scenery.Rock(seed), [], 1.1f, false),
            PieceKind.Boulder => Rock(random, 2.3f),
            PieceKind.Log => new(Scenery.Scenery.Log(seed),
                [new(new Vector3(0f, 0.3f, 0f), new Vector3(2.3f, 0.6f, 0.5f))], 1f, false),
            PieceKind.Reeds => new(Scenery.Scenery.Reeds(seed), [], 0.5f, true),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such scenery."),
        };
    }

    static Bounds Trunk(float radius, float height) =>
        new(new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f));

    static Piece Fern(System.Random random)
    {
        var f = new Facets();
        var green = Color.Lerp(new Color(0.2f, 0.42f, 0.2f), new Color(0.3f, 0.5f, 0.2f), (float)random.NextDouble());
        for (var k = 0; k < 7; k++)
            Shapes.Blade(f, Vector3.Zero, 0.55f, 0.22f, (k * MathF.Tau / 7f) + (float)random.NextDouble() * 0.4f,
                0.55f, green * 0.8f, green * 1.1f);
        return new Piece(f.ToMesh("Fern"), [], 0.4f, true);
    }

    static Piece Rock(System.Random random, float size)
    {
        var f = new Facets();
        var stone = Color.Lerp(new Color(0.5f, 0.5f, 0.48f), new Color(0.6f, 0.57f, 0.52f), (float)random.NextDouble());
        var radii = new Vector3(size * (0.9f + ((float)random.NextDouble() * 0.4f)), size * 0.7f,
            size * (0.8f + ((float)random.NextDouble() * 0.3f)));
        Shapes.Blob(f, new Vector3(0f, radii.Y * 0.35f, 0f), radii, 0.22f, stone * 1.08f, stone * 0.7f, random,
            -0.4f);
        Bounds[] blockers = size > 1.5f ? [new(new Vector3(0f, radii.Y * 0.5f, 0f), radii * 1.5f)] : [];
        return new Piece(f.ToMesh(size > 1.5f ? "Boulder" : "Rock"), blockers, size * 1.2f, false);
    }

}
