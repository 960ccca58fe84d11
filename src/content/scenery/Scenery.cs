using Stage;

namespace Vardelin.Content.Scenery;

/// <summary>
/// The pieces arenas are dressed with, each one faceted mesh standing on y = 0, so a forest draws as a few
/// instanced meshes. The same seed always gives the same piece; different seeds give different ones.
/// </summary>
public static partial class Scenery
{
    private static readonly Color[] Greens =
    [
        new(0.24f, 0.46f, 0.22f), new(0.3f, 0.52f, 0.24f), new(0.36f, 0.56f, 0.26f), new(0.2f, 0.4f, 0.24f),
    ];

    private static readonly Color Bark = new(0.42f, 0.29f, 0.18f);
    private static readonly Color Stone = new(0.56f, 0.54f, 0.5f);
    private static readonly Color Moss = new(0.38f, 0.5f, 0.25f);

    /// <summary>Any of the living trees: a conifer, a broadleaf or a birch, chosen by the seed.</summary>
    public static Mesh Tree(int seed) => ((seed & 0x7fffffff) % 3) switch
    {
        0 => Conifer(seed),
        1 => Broadleaf(seed),
        _ => Birch(seed),
    };

    private static System.Random Random(int seed, int kind) => new(unchecked((seed * 7919) + kind));

    private static float Range(System.Random random, float from, float to) =>
        from + ((float)random.NextDouble() * (to - from));

    private static T Pick<T>(System.Random random, T[] choices) => choices[random.Next(choices.Length)];

    private static Color Tint(Color color, System.Random random, float amount = 0.08f)
    {
        var shade = 1f + Range(random, -amount, amount);
        return new Color(color.R * shade, color.G * shade, color.B * shade, color.A);
    }

    /// <summary>A point on the ground round the middle, at a given angle in degrees and distance.</summary>
    private static Vector3 Around(float degrees, float distance, float y = 0f)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
        return new Vector3(cos * distance, y, sin * distance);
    }

    /// <summary>A colour made lighter or darker, its alpha kept.</summary>
    private static Color Lit(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);

    private static Paint Flat(Color color) => (m, _, _) => FacetMesh.Vary(color, m);

    /// <summary>Stone: grey facets, mossy where they face the sky.</summary>
    private static Paint Rocky(Color stone, float moss) => (m, n, _) =>
        FacetMesh.Vary(n.Y > 1f - moss ? Moss : stone, m, 0.1f);
}
