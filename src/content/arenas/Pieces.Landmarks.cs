/*
 * Builds landmark pieces from a kind and the arena's seed: three take their mesh from the shared
 * scenery, while the spire is modelled here. Each piece gets hand-set blocker boxes and a shade
 * radius. Unlike scattered pieces, landmarks are not kept, so each call makes a new mesh.
 */
using Stage;

namespace Vardelin.Content.Arenas;

// The landmarks: big enough to be seen across the arena, each one of a kind.
sealed partial class Pieces
{
    static readonly Color Stone = new(0.56f, 0.55f, 0.52f);

    /// <summary>
    /// The kind is added to the seed so that kinds draw different sequences: a seed of 101 gives
    /// 1717 for StoneRing and 1718 for GreatTree. The same kind and seed start the same sequence
    /// again.
    /// </summary>
    public Piece Landmark(LandmarkKind kind) =>
        Get(kind, new System.Random((seed * 17) + (int)kind));

    // The shared landmarks, with boxes where their stones, trunk and walls stand; the spire is the arenas' own.
    static Piece Get(LandmarkKind kind, System.Random random) => kind switch
    {
        LandmarkKind.StoneRing => new(Scenery.Scenery.StoneRing(random.Next()),
            [.. Enumerable.Range(0, 9).Select(i => new Bounds(new Vector3(MathF.Cos(i * 40f * Maths.Deg2Rad) * 4f, 1.2f,
                MathF.Sin(i * 40f * Maths.Deg2Rad) * 4f), new Vector3(0.9f, 2.4f, 0.9f)))], 6f, false),
        LandmarkKind.GreatTree => new(Scenery.Scenery.GreatTree(random.Next()), [Trunk(1.3f, 6f)], 7f, false),
        LandmarkKind.Ruin => new(Scenery.Scenery.Ruin(random.Next()),
            [new(new Vector3(0f, 2.1f, 0f), new Vector3(12.4f, 4.2f, 0.9f))], 6f, false),
        LandmarkKind.Spire => Spire(random),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such landmark."),
    };

    /// <summary>
    /// One generator runs through the rings, then the tube, then the blob, so adding or reordering
    /// draws changes the shape a seed gives.
    /// </summary>
    static Piece Spire(System.Random random)
    {
        var f = new Facets();
        var rings = new (float, float)[7];
        // Heights climb from 0 to 15.6 in steps of 2.6, while the radius shrinks from 3.2 to 0.68
        // before a random factor of 0.85 to 1.15.
        for (var k = 0; k < rings.Length; k++)
            rings[k] = (k * 2.6f, (3.2f - (k * 0.42f)) * (0.85f + ((float)random.NextDouble() * 0.3f)));
        // The top ring keeps its height but gets a fixed narrow radius in place of the random one.
        rings[^1] = (rings[^1].Item1, 0.4f);
        Shapes.Tube(f, Vector3.Zero, rings, 7, new Color(0.58f, 0.52f, 0.46f), random, 0.05f, 0.14f);
        Shapes.Blob(f, new Vector3(2.5f, 0.6f, 1f), new Vector3(1.6f, 1.2f, 1.4f), 0.2f, Stone, Stone * 0.7f, random);
        return new Piece(f.ToMesh("Spire"), [Trunk(3f, 14f)], 5f, false);
    }
}
