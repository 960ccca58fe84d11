namespace Stage;

// Heights and normals between the samples, by bilinear interpolation of the four around the point.
public sealed partial class TerrainData
{
    /// <summary>Metres above the terrain's base at a point given as fractions (0 to 1) of its width and length.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        Locate(u, v, out var x, out var z, out var fx, out var fz);
        var row = z * _resolution;
        var h00 = _heights[row + x];
        var h10 = _heights[row + x + 1];
        var h01 = _heights[row + _resolution + x];
        var h11 = _heights[row + _resolution + x + 1];
        var near = h00 + (h10 - h00) * fx;
        var far = h01 + (h11 - h01) * fx;
        return (near + (far - near) * fz) * _size.Y;
    }

    /// <summary>The upward surface normal at a point given as fractions of the width and length.</summary>
    public Vector3 GetInterpolatedNormal(float u, float v)
    {
        Locate(u, v, out var x, out var z, out var fx, out var fz);
        var row = z * _resolution;
        var h00 = _heights[row + x];
        var h10 = _heights[row + x + 1];
        var h01 = _heights[row + _resolution + x];
        var h11 = _heights[row + _resolution + x + 1];
        var spacing = SampleSpacing;
        var slopeX = ((h10 - h00) * (1f - fz) + (h11 - h01) * fz) * _size.Y / spacing.X;
        var slopeZ = ((h01 - h00) * (1f - fx) + (h11 - h10) * fx) * _size.Y / spacing.Y;
        return new Vector3(-slopeX, 1f, -slopeZ).Normalized;
    }

    private void Locate(float u, float v, out int x, out int z, out float fx, out float fz)
    {
        var last = _resolution - 1;
        var gx = Maths.Clamp01(u) * last;
        var gz = Maths.Clamp01(v) * last;
        x = Math.Min((int)gx, last - 1);
        z = Math.Min((int)gz, last - 1);
        fx = gx - x;
        fz = gz - z;
    }
}
