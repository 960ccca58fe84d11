using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// An arena's ground as heights in metres on a square grid of samples, shaped from its plan: hills, the
/// arena's own shape, the border wall, water beds, level clearings and gently graded paths. It keeps, per
/// sample, how much path, clearing and border lies there, for painting and planting.
/// </summary>
sealed partial class Land
{
    /// <summary>Samples along each side: about 1.6 m apart over 200 m, fine enough for paths and banks.</summary>
    public const int Resolution = 129;

    public Land(ArenaPlan plan, Vector2 team1, Vector2 team2)
    {
        Plan = plan;
        Heights = new float[Resolution * Resolution];
        PathWeight = new float[Heights.Length];
        ClearWeight = new float[Heights.Length];
        BorderWeight = new float[Heights.Length];
        Paths = [.. plan.Paths.Select(Curves.Smooth)];
        Brooks = [.. plan.Water.OfType<Brook>().Select(brook => (brook, Curves.Smooth(brook.Course)))];
        Clearings =
        [
            (team1, 13f), (team2, 13f), .. plan.Clearings,
            .. plan.Landmarks.Select(mark => (mark.Position, 11f * mark.Scale)),
        ];
        Shape();
    }

    public ArenaPlan Plan { get; }

    /// <summary>Metres, indexed [z × resolution + x], the sample (0, 0) at the arena's corner of least x and z.</summary>
    public float[] Heights { get; }

    /// <summary>Per sample, 0 to 1: how much of a path, a clearing, and the border wall lies there.</summary>
    public float[] PathWeight { get; }

    public float[] ClearWeight { get; }

    public float[] BorderWeight { get; }

    public Vector2[][] Paths { get; }

    /// <summary>The painted and shaded colour of every sample, once the ground has been made.</summary>
    public Color[] Colors { get; set; } = [];

    public (Brook Brook, Vector2[] Line)[] Brooks { get; }

    public (Vector2 Centre, float Radius)[] Clearings { get; }

    public float Width => Plan.Width;

    public float Depth => Plan.Depth;

    public float MinHeight => Heights.Min();

    public float MaxHeight => Heights.Max();

    /// <summary>The world position of a sample on the ground plane.</summary>
    public Vector2 At(int x, int z) => new((-Width / 2f) + (x * Width / (Resolution - 1)),
        (-Depth / 2f) + (z * Depth / (Resolution - 1)));

    /// <summary>The ground's height at a point, between the samples as the terrain has it.</summary>
    public float HeightAt(Vector2 point) => Bilinear(Heights, point);

    /// <summary>How deep the water stands over a point, or 0 on dry ground.</summary>
    public float WaterDepth(Vector2 point) => MathF.Max(0f, Plan.WaterLevel - HeightAt(point));

    /// <summary>The slope at a point as the height change per metre.</summary>
    public float Slope(Vector2 point)
    {
        const float d = 1.2f;
        var dx = HeightAt(point + new Vector2(d, 0f)) - HeightAt(point - new Vector2(d, 0f));
        var dz = HeightAt(point + new Vector2(0f, d)) - HeightAt(point - new Vector2(0f, d));
        return MathF.Sqrt((dx * dx) + (dz * dz)) / (2f * d);
    }

    public float PathAt(Vector2 point) => Bilinear(PathWeight, point);

    public float ClearingAt(Vector2 point) => Bilinear(ClearWeight, point);

    public float BorderAt(Vector2 point) => Bilinear(BorderWeight, point);

    /// <summary>Metres from a point to the arena's nearest edge.</summary>
    public float EdgeDistance(Vector2 point) =>
        MathF.Min((Width / 2f) - MathF.Abs(point.X), (Depth / 2f) - MathF.Abs(point.Y));

    public Vector3 Ground(Vector2 point) => new(point.X, HeightAt(point), point.Y);

    float Bilinear(float[] field, Vector2 point)
    {
        var last = Resolution - 1;
        var gx = Maths.Clamp(((point.X / Width) + 0.5f) * last, 0f, last);
        var gz = Maths.Clamp(((point.Y / Depth) + 0.5f) * last, 0f, last);
        int x = Math.Min((int)gx, last - 1), z = Math.Min((int)gz, last - 1);
        float fx = gx - x, fz = gz - z;
        var row = z * Resolution;
        var near = field[row + x] + ((field[row + x + 1] - field[row + x]) * fx);
        var far = field[row + Resolution + x] + ((field[row + Resolution + x + 1] - field[row + Resolution + x]) * fx);
        return near + ((far - near) * fz);
    }
}
