using System.Globalization;

namespace Stage;

/// <summary>
/// The shape of a terrain: a square grid of heights, each 0 to 1 of the terrain's full height, stretched over its
/// size. The first index runs along z, the second along x. A clone has its own heights. Every change of shape
/// bumps <see cref="Version"/>, so whoever builds from the heights knows to build again.
/// </summary>
public sealed partial class TerrainData : Asset
{
    [Authored]
    private int _resolution = 33;

    [Authored]
    private Vector3 _size = new(100f, 20f, 100f);

    [Authored]
    private float[] _heights = new float[33 * 33];

    /// <summary>Counts the changes of heights, resolution and size; it only grows.</summary>
    public int Version { get; private set; }

    /// <summary>Height samples along each side, at least 2. Changing it flattens the terrain.</summary>
    public int HeightmapResolution
    {
        get => _resolution;
        set
        {
            var resolution = Math.Max(2, value);
            if (resolution == _resolution)
                return;
            _resolution = resolution;
            _heights = new float[resolution * resolution];
            Version++;
        }
    }

    /// <summary>Width (x), full height (y) and length (z) in metres.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = new Vector3(MathF.Max(1e-3f, value.X), MathF.Max(0f, value.Y), MathF.Max(1e-3f, value.Z));
            Version++;
        }
    }

    /// <summary>Metres between neighbouring samples along x and z.</summary>
    public Vector2 SampleSpacing => new(_size.X / (_resolution - 1), _size.Z / (_resolution - 1));

    /// <summary>The sample at a grid point, 0 to 1; points outside the grid read its edge.</summary>
    public float GetHeight(int x, int z) =>
        _heights[Math.Clamp(z, 0, _resolution - 1) * _resolution + Math.Clamp(x, 0, _resolution - 1)];

    public void SetHeight(int x, int z, float height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(z);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, _resolution);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(z, _resolution);
        _heights[z * _resolution + x] = Maths.Clamp01(height);
        Version++;
    }

    /// <summary>A copy of every sample, indexed [z, x].</summary>
    public float[,] GetHeights()
    {
        var heights = new float[_resolution, _resolution];
        for (var z = 0; z < _resolution; z++)
        {
            for (var x = 0; x < _resolution; x++)
                heights[z, x] = _heights[z * _resolution + x];
        }
        return heights;
    }

    /// <summary>Replaces every sample from an array indexed [z, x] whose sides match the resolution.</summary>
    public void SetHeights(float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (heights.GetLength(0) != _resolution || heights.GetLength(1) != _resolution)
            throw new ArgumentException(
                string.Create(CultureInfo.InvariantCulture,
                    $"The heights must be {_resolution} by {_resolution}, the terrain's resolution."), nameof(heights));
        for (var z = 0; z < _resolution; z++)
        {
            for (var x = 0; x < _resolution; x++)
                _heights[z * _resolution + x] = Maths.Clamp01(heights[z, x]);
        }
        Version++;
    }
}
