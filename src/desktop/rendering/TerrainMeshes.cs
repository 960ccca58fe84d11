using Stage;

namespace Vardelin.Desktop;

/// <summary>
/// Faceted meshes made from terrain heights, in the ground's own paint where it has some, else coloured by height
/// and slope: grass on the flats, earth and stone on the steep. A mesh is made again when its terrain's version moves.
/// </summary>
sealed class TerrainMeshes
{
    readonly Dictionary<TerrainData, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TerrainData> _gone = [];

    sealed class Entry
    {
        public required Mesh Mesh;
        public int Version;
        public int UsedFrame;
    }

    public Mesh For(TerrainData data)
    {
        if (!_entries.TryGetValue(data, out var entry))
        {
            entry = new Entry { Mesh = Build(data), Version = data.Version };
            _entries[data] = entry;
        }
        else if (entry.Version != data.Version)
        {
            EngineObject.DestroyImmediate(entry.Mesh);
            (entry.Mesh, entry.Version) = (Build(data), data.Version);
        }
        entry.UsedFrame = Stage.Time.FrameCount;
        return entry.Mesh;
    }

    /// <summary>Forgets meshes of terrains no longer drawn or destroyed, so their GPU side goes too.</summary>
    public void Sweep(int unusedFrames)
    {
        _gone.Clear();
        foreach (var (data, entry) in _entries)
        {
            if (Stage.Time.FrameCount - entry.UsedFrame > unusedFrames || !EngineObject.IsAlive(data))
                _gone.Add(data);
        }
        foreach (var data in _gone)
        {
            if (_entries.Remove(data, out var entry))
                EngineObject.DestroyImmediate(entry.Mesh);
        }
    }

    static Mesh Build(TerrainData data)
    {
        int n = data.HeightmapResolution;
        var size = data.Size;
        var spacing = data.SampleSpacing;
        var builder = new TriangleBuilder();
        Vector3 Point(int x, int z) => new(x * spacing.X, data.GetHeight(x, z) * size.Y, z * spacing.Y);
        for (int z = 0; z < n - 1; z++)
        {
            for (int x = 0; x < n - 1; x++)
            {
                var a = Point(x, z);
                var b = Point(x, z + 1);
                var c = Point(x + 1, z + 1);
                var d = Point(x + 1, z);
                if (data.IsPainted)
                {
                    Color p00 = data.GetPaint(x, z), p01 = data.GetPaint(x, z + 1);
                    Color p11 = data.GetPaint(x + 1, z + 1), p10 = data.GetPaint(x + 1, z);
                    builder.Add(a, b, c, (p00 + p01 + p11) / 3f);
                    builder.Add(a, c, d, (p00 + p11 + p10) / 3f);
                    continue;
                }
                builder.Add(a, b, c, Colour(a, b, c, size.Y));
                builder.Add(a, c, d, Colour(a, c, d, size.Y));
            }
        }
        return builder.Build("Terrain");
    }

    static Color Colour(Vector3 a, Vector3 b, Vector3 c, float fullHeight)
    {
        var up = Vector3.Cross(b - a, c - a).Normalized.Y;
        var centre = (a + b + c) / 3f;
        float noise = Maths.PerlinNoise((centre.X * 0.19f) + 17f, (centre.Z * 0.19f) + 17f);
        float rise = fullHeight > 0f ? Maths.Clamp01(centre.Y / fullHeight) : 0f;
        var grass = Color.Lerp(new Color(0.38f, 0.55f, 0.27f), new Color(0.55f, 0.65f, 0.32f),
            (noise * 0.7f) + (rise * 0.3f));
        var earth = Color.Lerp(new Color(0.52f, 0.42f, 0.3f), new Color(0.56f, 0.54f, 0.5f), rise);
        return Color.Lerp(earth, grass, Maths.Clamp01((up - 0.72f) / 0.16f));
    }
}
