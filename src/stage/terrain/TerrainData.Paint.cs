using System.Globalization;

namespace Stage;

// Painted ground: one colour per height sample, for content that colours its own grass, paths, sand and stone.
public sealed partial class TerrainData
{
    [Authored]
    private Color32[] _paint = [];

    /// <summary>True when every sample has a colour; a change of resolution drops the paint.</summary>
    public bool IsPainted => _paint.Length == _resolution * _resolution;

    /// <summary>The colour of a sample; white where the ground is not painted. Points outside read the edge.</summary>
    public Color32 GetPaint(int x, int z) => IsPainted
        ? _paint[Math.Clamp(z, 0, _resolution - 1) * _resolution + Math.Clamp(x, 0, _resolution - 1)]
        : new Color32(255, 255, 255, 255);

    /// <summary>Paints every sample, indexed [z × resolution + x]; an empty array takes the paint away.</summary>
    public void SetPaint(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != 0 && colors.Length != _resolution * _resolution)
            throw new ArgumentException(
                string.Create(CultureInfo.InvariantCulture,
                    $"The paint needs {_resolution * _resolution} colours, one per sample, not {colors.Length}."),
                nameof(colors));
        _paint = (Color32[])colors.Clone();
        Version++;
    }
}
