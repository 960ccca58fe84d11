using Stage;

namespace Vardelin.Desktop;

/// <summary>
/// Faceted meshes made from terrain heights, in the ground's own paint where it has some, else coloured by height
/// and slope: grass on the flats, earth and stone on the steep. They are cut into square chunks so the view draws
/// only those it sees, and made again when their terrain's version moves.
/// </summary>
sealed class TerrainMeshes
{
    /// <summary>Cells along each side of a chunk.</summary>
    public const int ChunkCells = 16;

    readonly Dictionary<TerrainData, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TerrainData> _gone = [];

    sealed class Entry
    {
        public required Mesh[] Chunks;
        public int Version;
        public int UsedFrame;
    }

    /// <summary>The chunks of a terrain, in the terrain's own space.</summary>
    public Mesh[] For(TerrainData data)
    {
        if (!_entries.TryGetValue(data, out var entry))
        {
            entry = new Entry { Chunks = Build(data), Version = data.Version };
            _entries[data] = entry;
        }
        else if (entry.Version != data.Version)
        {
            Destroy(entry.Chunks);
            (entry.Chunks, entry.Version) = (Build(data), data.Version);
        }
        entry.UsedFrame = Stage.Time.FrameCount;
        return entry.Chunks;
    }

    static void Destroy(Mesh[] chunks)
    {
        foreach (var chunk in chunks)
            EngineObject.DestroyImmediate(chunk);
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
                Destroy(entry.Chunks);
        }
    }

    static Mesh[] Build(TerrainData data)
    {
        int cells = data.HeightmapResolution - 1;
        int across = (cells + ChunkCells - 1) / ChunkCells;
        var chunks = new Mesh[across * across];
        for (int cz = 0; cz < across; cz++)
        {
            for (int cx = 0; cx < across; cx++)
                chunks[(cz * across) + cx] = BuildChunk(data, cx * ChunkCells, cz * ChunkCells);
        }
        return chunks;
    }

    static Mesh BuildChunk(TerrainData data, int startX, int startZ)
    {
        int cells = data.HeightmapResolution - 1;
        var size = data.Size;
        var spacing = data.SampleSpacing;
        var builder = new TriangleBuilder();
        Vector3 Point(int x, int z) => new(x * spacing.X, data.GetHeight(x, z) * size.Y, z * spacing.Y);
        for (int z = startZ; z < Math.Min(startZ + ChunkCells, cells); z++)
        {
            for (int x = startX; x < Math.Min(startX + ChunkCells, cells); x++)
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
