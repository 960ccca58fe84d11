using Stage;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The pictures painted on the ground by abilities, white so that each mark takes its ability's colour: a ring
/// with a faint fill for a round area, and a sector of any angle for a sweep, pointing along the picture's up.
/// </summary>
internal static class GroundMarks
{
    private const int Size = 128;

    private static readonly Dictionary<int, Texture2D> Sectors = [];
    private static Texture2D? _ring;

    /// <summary>A round area: a bright rim, a soft band inside it and a faint fill, so the edge reads first.</summary>
    public static Texture2D Ring => _ring ??= Paint(360f);

    /// <summary>A sweep of the given angle in degrees, opening from the centre towards the picture's up.</summary>
    public static Texture2D Sector(float angle)
    {
        var degrees = Math.Clamp((int)MathF.Round(angle), 1, 360);
        if (degrees == 360)
            return Ring;
        lock (Sectors)
        {
            if (!Sectors.TryGetValue(degrees, out var texture))
                Sectors[degrees] = texture = Paint(degrees);
            return texture;
        }
    }

    private static Texture2D Paint(float angle)
    {
        var texture = new Texture2D(Size, Size);
        var pixels = new Color32[Size * Size];
        var half = angle * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = ((x + 0.5f) / Size * 2) - 1;
                var dy = ((y + 0.5f) / Size * 2) - 1;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var alpha = Round(r);
                if (angle < 360f && r > 0f)
                {
                    // Degrees away from straight up; the sides of a sector get a rim of their own.
                    var off = MathF.Abs(MathF.Atan2(dx, dy) * 180f / MathF.PI);
                    var side = (half - off) * MathF.PI / 180f * r;
                    alpha = side < 0f ? Maths.Clamp01(1f + (side / 0.02f)) * alpha :
                        Maths.Max(alpha, Maths.Clamp01(1f - (side / 0.05f)) * (r < 0.92f ? 0.9f : 0f));
                }
                pixels[(y * Size) + x] = new Color32(255, 255, 255, (byte)(255 * Maths.Clamp01(alpha)));
            }
        }
        texture.SetPixels32(pixels);
        return texture;
    }

    // The round profile: nothing outside the rim, a bright rim, a glow falling off inside it, a faint fill.
    private static float Round(float r)
    {
        if (r > 0.97f)
            return 0f;
        var rim = Maths.Clamp01(1f - (MathF.Abs(r - 0.9f) / 0.06f));
        var glow = r < 0.9f ? 0.45f * MathF.Pow(r / 0.9f, 6f) : 0f;
        return Maths.Max(rim, Maths.Max(glow, 0.16f));
    }
}
