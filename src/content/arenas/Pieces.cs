using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Makes the scenery pieces an arena scatters, a few shapes of each kind by seed, and keeps them so that a kind
/// is made once per variant however many times it is planted.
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

    static Piece Make(PieceKind kind, System.Random random) => kind switch
    {
        PieceKind.Conifer => Conifer(random),
        PieceKind.Broadleaf => Broadleaf(random),
        PieceKind.Birch => Birch(random),
        PieceKind.DeadTree => DeadTree(random),
        PieceKind.Bush => Bush(random),
        PieceKind.Grass => Grass(random),
        PieceKind.Flowers => Flowers(random),
        PieceKind.Mushrooms => Mushrooms(random),
        PieceKind.Fern => Fern(random),
        PieceKind.Rock => Rock(random, 1f),
        PieceKind.Boulder => Rock(random, 2.3f),
        PieceKind.Log => Log(random),
        PieceKind.Reeds => Reeds(random),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such scenery."),
    };

    static readonly Color Bark = new(0.36f, 0.25f, 0.17f);

    static Bounds Trunk(float radius, float height) =>
        new(new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f));

    static Piece Conifer(System.Random random)
    {
        var f = new Facets();
        var needles = Color.Lerp(new Color(0.13f, 0.33f, 0.2f), new Color(0.2f, 0.42f, 0.22f),
            (float)random.NextDouble());
        var height = 5.5f + ((float)random.NextDouble() * 2f);
        Shapes.Tube(f, Vector3.Zero, [(0f, 0.28f), (1.4f, 0.2f)], 5, Bark, random);
        var tiers = 3 + random.Next(2);
        for (var t = 0; t < tiers; t++)
        {
            var low = 1f + (t * (height - 1.6f) / tiers);
            var radius = 2.1f * (1f - (t / (float)(tiers + 0.6f)));
            Shapes.Tube(f, Vector3.Zero, [(low, radius), (low + 0.35f, radius * 0.92f), (low + 2.4f, 0f)], 7,
                Color.Lerp(needles, needles * 1.25f, t / (float)tiers), random, shade: 0.1f);
        }
        return new Piece(f.ToMesh("Conifer"), [Trunk(0.35f, 3f)], 2.2f, false);
    }

    static Piece Broadleaf(System.Random random)
    {
        var f = new Facets();
        var leaves = Color.Lerp(new Color(0.3f, 0.52f, 0.2f), new Color(0.45f, 0.6f, 0.22f),
            (float)random.NextDouble());
        var trunk = 1.5f + ((float)random.NextDouble() * 0.6f);
        Shapes.Tube(f, Vector3.Zero, [(0f, 0.42f), (0.5f, 0.3f), (trunk + 0.8f, 0.2f)], 6, Bark, random);
        var crown = new Vector3(0f, trunk + 1.9f, 0f);
        Shapes.Blob(f, crown, new Vector3(2.8f, 2.2f, 2.8f), 0.18f, leaves, leaves * 0.62f, random, -0.55f);
        for (var k = 0; k < 3; k++)
        {
            var angle = (k * MathF.Tau / 3f) + (float)random.NextDouble();
            var at = crown + new Vector3(MathF.Cos(angle) * 2f, -0.6f + ((float)random.NextDouble() * 1.2f),
                MathF.Sin(angle) * 2f);
            Shapes.Blob(f, at, new Vector3(1.7f, 1.4f, 1.7f), 0.2f, leaves * 1.08f, leaves * 0.6f, random, -0.5f);
        }
        return new Piece(f.ToMesh("Broadleaf"), [Trunk(0.45f, 3f)], 3.2f, false);
    }

    static Piece Birch(System.Random random)
    {
        var f = new Facets();
        var height = 4.5f + ((float)random.NextDouble() * 1.5f);
        var lean = ((float)random.NextDouble() - 0.5f) * 0.08f;
        for (var band = 0; band < 5; band++)
        {
            var low = band * height / 5f;
            var tone = band % 2 == 0 ? new Color(0.9f, 0.88f, 0.82f) : new Color(0.78f, 0.76f, 0.7f);
            var r = 0.2f - (band * 0.025f);
            Shapes.Tube(f, Vector3.Zero, [(low, r), (low + (height / 5f), r - 0.025f)], 5, tone, random, lean);
        }
        var leaves = Color.Lerp(new Color(0.55f, 0.7f, 0.28f), new Color(0.72f, 0.74f, 0.3f),
            (float)random.NextDouble());
        var top = new Vector3(lean * height, height, 0f);
        Shapes.Blob(f, top, new Vector3(1.3f, 1.9f, 1.3f), 0.22f, leaves, leaves * 0.65f, random);
        Shapes.Blob(f, top + new Vector3(0.6f, -1.2f, 0.2f), new Vector3(0.9f, 1f, 0.9f), 0.2f, leaves * 0.95f,
            leaves * 0.62f, random);
        return new Piece(f.ToMesh("Birch"), [Trunk(0.25f, 3f)], 1.6f, false);
    }

    static Piece DeadTree(System.Random random)
    {
        var f = new Facets();
        var wood = new Color(0.45f, 0.4f, 0.35f);
        Shapes.Tube(f, Vector3.Zero, [(0f, 0.4f), (0.6f, 0.28f), (3.6f, 0.12f), (4.6f, 0f)], 5, wood, random);
        for (var k = 0; k < 3; k++)
        {
            var foot = new Vector3(0f, 1.8f + (k * 0.8f), 0f);
            var lean = (k % 2 == 0 ? 1f : -1f) * (0.6f + ((float)random.NextDouble() * 0.4f));
            Shapes.Tube(f, foot, [(0f, 0.1f), (1.3f, 0f)], 4, wood * 0.9f, random, lean);
        }
        return new Piece(f.ToMesh("Dead tree"), [Trunk(0.4f, 3f)], 1.2f, false);
    }

    static Piece Bush(System.Random random)
    {
        var f = new Facets();
        var leaves = Color.Lerp(new Color(0.24f, 0.45f, 0.2f), new Color(0.36f, 0.52f, 0.2f),
            (float)random.NextDouble());
        var lumps = 2 + random.Next(2);
        for (var k = 0; k < lumps; k++)
        {
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * 1.2f, 0.45f,
                ((float)random.NextDouble() - 0.5f) * 1.2f);
            Shapes.Blob(f, at, new Vector3(0.85f, 0.7f, 0.85f), 0.2f, leaves, leaves * 0.6f, random, -0.4f);
        }
        return new Piece(f.ToMesh("Bush"), [], 1.1f, false);
    }

    static Piece Grass(System.Random random)
    {
        var f = new Facets();
        var green = Color.Lerp(new Color(0.36f, 0.56f, 0.24f), new Color(0.5f, 0.64f, 0.26f),
            (float)random.NextDouble());
        for (var k = 0; k < 9; k++)
        {
            var foot = new Vector3(((float)random.NextDouble() - 0.5f) * 0.5f, 0f,
                ((float)random.NextDouble() - 0.5f) * 0.5f);
            Shapes.Blade(f, foot, 0.45f + ((float)random.NextDouble() * 0.4f), 0.12f, k * 0.9f, 0.22f, green * 0.85f,
                green * 1.15f);
        }
        return new Piece(f.ToMesh("Grass"), [], 0f, true);
    }

    static readonly Color[] Petals =
    [
        new(0.95f, 0.85f, 0.35f), new(0.92f, 0.92f, 0.9f), new(0.85f, 0.45f, 0.6f), new(0.55f, 0.55f, 0.9f),
        new(0.95f, 0.55f, 0.3f),
    ];

    static Piece Flowers(System.Random random)
    {
        var f = new Facets();
        var petal = Petals[random.Next(Petals.Length)];
        for (var k = 0; k < 6; k++)
        {
            var foot = new Vector3(((float)random.NextDouble() - 0.5f) * 0.6f, 0f,
                ((float)random.NextDouble() - 0.5f) * 0.6f);
            var height = 0.3f + ((float)random.NextDouble() * 0.25f);
            Shapes.Blade(f, foot, height, 0.05f, k * 1.1f, 0.05f, new Color(0.3f, 0.5f, 0.22f),
                new Color(0.36f, 0.56f, 0.24f));
            Shapes.Blob(f, foot + new Vector3(0f, height, 0f), new Vector3(0.09f, 0.05f, 0.09f), 0.1f, petal,
                petal * 0.8f, random);
        }
        return new Piece(f.ToMesh("Flowers"), [], 0f, true);
    }

    static Piece Mushrooms(System.Random random)
    {
        var f = new Facets();
        var cap = random.Next(2) == 0 ? new Color(0.78f, 0.22f, 0.16f) : new Color(0.72f, 0.55f, 0.35f);
        for (var k = 0; k < 3; k++)
        {
            var foot = new Vector3(((float)random.NextDouble() - 0.5f) * 0.5f, 0f,
                ((float)random.NextDouble() - 0.5f) * 0.5f);
            var height = 0.15f + ((float)random.NextDouble() * 0.15f);
            Shapes.Tube(f, foot, [(0f, 0.04f), (height, 0.035f)], 4, new Color(0.92f, 0.88f, 0.8f), random);
            Shapes.Blob(f, foot + new Vector3(0f, height, 0f), new Vector3(0.14f, 0.08f, 0.14f), 0.05f, cap,
                new Color(0.9f, 0.85f, 0.75f), random, -0.2f);
        }
        return new Piece(f.ToMesh("Mushrooms"), [], 0f, true);
    }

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

    static Piece Log(System.Random random)
    {
        var f = new Facets();
        var length = 2.4f + ((float)random.NextDouble() * 1.2f);
        Shapes.Blob(f, new Vector3(0f, 0.3f, 0f), new Vector3(length / 2f, 0.32f, 0.34f), 0.05f, Bark * 1.15f,
            Bark * 0.8f, random);
        Shapes.Blob(f, new Vector3(length * 0.3f, 0.62f, 0.1f), new Vector3(0.3f, 0.12f, 0.3f), 0.2f,
            new Color(0.3f, 0.5f, 0.22f), new Color(0.25f, 0.4f, 0.2f), random);
        return new Piece(f.ToMesh("Log"), [new(new Vector3(0f, 0.35f, 0f), new Vector3(length, 0.7f, 0.7f))], 1f,
            false);
    }

    static Piece Reeds(System.Random random)
    {
        var f = new Facets();
        var green = new Color(0.42f, 0.55f, 0.27f);
        for (var k = 0; k < 11; k++)
        {
            var foot = new Vector3(((float)random.NextDouble() - 0.5f) * 0.9f, -0.1f,
                ((float)random.NextDouble() - 0.5f) * 0.9f);
            var height = 1.1f + ((float)random.NextDouble() * 0.8f);
            Shapes.Blade(f, foot, height, 0.07f, k * 0.7f, 0.15f, green * 0.85f, green * 1.1f);
            if (k % 3 == 0)
                Shapes.Tube(f, foot + new Vector3(0.15f * 0.6f, height * 0.85f, 0f), [(0f, 0.045f), (0.24f, 0.045f)], 4,
                    new Color(0.42f, 0.27f, 0.16f), random);
        }
        return new Piece(f.ToMesh("Reeds"), [], 0.5f, true);
    }
}
