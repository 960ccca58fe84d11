using Stage;

namespace Vardelin.Content.Arenas;

// The landmarks: big enough to be seen across the arena, each one of a kind.
sealed partial class Pieces
{
    static readonly Color Stone = new(0.56f, 0.55f, 0.52f);

    public Piece Landmark(LandmarkKind kind) =>
        Get(kind, new System.Random((seed * 17) + (int)kind));

    static Piece Get(LandmarkKind kind, System.Random random) => kind switch
    {
        LandmarkKind.StoneRing => StoneRing(random),
        LandmarkKind.GreatTree => GreatTree(random),
        LandmarkKind.Ruin => Ruin(random),
        LandmarkKind.Spire => Spire(random),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such landmark."),
    };

    static Piece StoneRing(System.Random random)
    {
        var f = new Facets();
        var blockers = new List<Bounds>();
        const int stones = 9;
        for (var k = 0; k < stones; k++)
        {
            var angle = k * MathF.Tau / stones;
            var at = new Vector3(MathF.Cos(angle) * 6f, 0f, MathF.Sin(angle) * 6f);
            var height = 2.2f + ((float)random.NextDouble() * 1.2f);
            Shapes.Blob(f, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.55f, height * 0.55f, 0.45f), 0.12f,
                Stone * 1.05f, Stone * 0.72f, random, -0.8f);
            blockers.Add(new Bounds(at + new Vector3(0f, height * 0.5f, 0f), new Vector3(1.1f, height, 1.1f)));
            if (k % 3 == 0)
            {
                var next = (k + 1) * MathF.Tau / stones;
                var lintel = (at + new Vector3(MathF.Cos(next) * 6f, 0f, MathF.Sin(next) * 6f)) * 0.5f;
                Shapes.Box(f, lintel + new Vector3(0f, height + 0.2f, 0f), new Vector3(0.6f, 0.45f, 4.4f),
                    -(angle + next) * 0.5f, Stone * 0.95f, random);
            }
        }
        Shapes.Blob(f, new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.45f, 0.9f), 0.08f, Stone, Stone * 0.7f, random,
            -0.5f);
        return new Piece(f.ToMesh("Stone ring"), [.. blockers], 7f, false);
    }

    static Piece GreatTree(System.Random random)
    {
        var f = new Facets();
        Shapes.Tube(f, Vector3.Zero, [(0f, 1.6f), (0.8f, 1.1f), (5f, 0.8f), (8.5f, 0.5f)], 8, Bark, random);
        for (var k = 0; k < 5; k++)
        {
            var angle = k * MathF.Tau / 5f;
            var foot = new Vector3(MathF.Cos(angle) * 0.9f, 0f, MathF.Sin(angle) * 0.9f);
            Shapes.Blob(f, foot, new Vector3(0.7f, 0.5f, 0.7f), 0.1f, Bark * 0.9f, Bark * 0.7f, random);
        }
        var leaves = new Color(0.32f, 0.52f, 0.2f);
        var crown = new Vector3(0f, 10.5f, 0f);
        Shapes.Blob(f, crown, new Vector3(5.5f, 3.6f, 5.5f), 0.15f, leaves, leaves * 0.6f, random, -0.5f);
        for (var k = 0; k < 6; k++)
        {
            var angle = (k * MathF.Tau / 6f) + 0.3f;
            var at = crown + new Vector3(MathF.Cos(angle) * 4.2f, -1f + ((float)random.NextDouble() * 2f),
                MathF.Sin(angle) * 4.2f);
            Shapes.Blob(f, at, new Vector3(2.8f, 2.2f, 2.8f), 0.18f, leaves * 1.1f, leaves * 0.6f, random, -0.5f);
        }
        return new Piece(f.ToMesh("Great tree"), [Trunk(1.6f, 6f)], 8f, false);
    }

    static Piece Ruin(System.Random random)
    {
        var f = new Facets();
        var blockers = new List<Bounds>();
        // Four walls of a square keep, broken to different heights, with a gap for a door in each.
        for (var side = 0; side < 4; side++)
        {
            var bearing = side * MathF.PI / 2f;
            var along = new Vector3(MathF.Cos(bearing), 0f, MathF.Sin(bearing));
            var across = new Vector3(-along.Z, 0f, along.X);
            for (var k = -3; k <= 3; k++)
            {
                if (k == 0)
                    continue;
                var height = 1.2f + ((float)random.NextDouble() * (side % 2 == 0 ? 4.5f : 2.5f)) - (MathF.Abs(k) * 0.2f);
                var at = (across * 5f) + (along * (k * 1.45f));
                Shapes.Box(f, at + new Vector3(0f, height / 2f, 0f), new Vector3(1.45f, height, 0.9f), bearing,
                    Stone * (0.9f + ((float)random.NextDouble() * 0.15f)), random);
                blockers.Add(new Bounds(at + new Vector3(0f, height / 2f, 0f),
                    side % 2 == 0 ? new Vector3(1.5f, height, 1f) : new Vector3(1f, height, 1.5f)));
            }
        }
        for (var k = 0; k < 5; k++)
        {
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * 14f, 0.2f, ((float)random.NextDouble() - 0.5f) * 14f);
            Shapes.Box(f, at, new Vector3(0.9f, 0.5f, 0.7f), (float)random.NextDouble() * 3f, Stone * 0.9f, random);
        }
        return new Piece(f.ToMesh("Ruin"), [.. blockers], 7f, false);
    }

    static Piece Spire(System.Random random)
    {
        var f = new Facets();
        var rings = new (float, float)[7];
        for (var k = 0; k < rings.Length; k++)
            rings[k] = (k * 2.6f, (3.2f - (k * 0.42f)) * (0.85f + ((float)random.NextDouble() * 0.3f)));
        rings[^1] = (rings[^1].Item1, 0.4f);
        Shapes.Tube(f, Vector3.Zero, rings, 7, new Color(0.58f, 0.52f, 0.46f), random, 0.05f, 0.14f);
        Shapes.Blob(f, new Vector3(2.5f, 0.6f, 1f), new Vector3(1.6f, 1.2f, 1.4f), 0.2f, Stone, Stone * 0.7f, random);
        return new Piece(f.ToMesh("Spire"), [Trunk(3f, 14f)], 5f, false);
    }
}
