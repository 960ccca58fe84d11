/*
 * Converts colours between RGB and hue, saturation and lightness, and shifts their lightness. The
 * From methods all end in the float FromRgb, which expects channels from 0 to 1 and sets alpha to
 * 1; the FromArgb forms then overwrite that alpha. ToColor is the way back, and the Color property
 * wraps both directions.
 */
using System;
using Stage;

namespace Vorn;

/// <summary>A hue (degrees, 0 to 360), saturation and lightness colour with alpha.</summary>
public struct HslColor
{
    public float A;
    public float H;
    public float S;
    public float L;

    public static HslColor FromRgb(float r, float g, float b)
    {
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var result = new HslColor { A = 1f, L = (max + min) * 0.5f };
        // A grey has no hue, and leaving here with H and S at 0 keeps the divisions by c below
        // from dividing by zero.
        if (max == min)
        {
            return result;
        }
        var c = max - min;
        if (r == max)
        {
            // Reds with more blue than green come out negative and are lifted a full turn: (1, 0,
            // 0.5) gives -30 + 360 = 330.
            result.H = g >= b ? (g - b) / c * 60f : (g - b) / c * 60f + 360f;
        }
        else if (g == max)
        {
            result.H = (b - r) / c * 60f + 120f;
        }
        else
        {
            result.H = (r - g) / c * 60f + 240f;
        }
        result.S = result.L <= 0.5f ? c / (2f * result.L) : c / (2f - 2f * result.L);
        return result;
    }

    /// <summary>
    /// Whole-number literals that fit a byte pick this overload, so FromRgb(1, 0, 0) means 1/255
    /// red, not full red.
    /// </summary>
    public static HslColor FromRgb(byte R, byte G, byte B) => FromRgb(ByteToPct(R), ByteToPct(G), ByteToPct(B));

    public static HslColor FromArgb(float A, float R, float G, float B)
    {
        var result = FromRgb(R, G, B);
        result.A = A;
        return result;
    }

    public static HslColor FromArgb(byte A, byte R, byte G, byte B)
    {
        var result = FromRgb(R, G, B);
        result.A = ByteToPct(A);
        return result;
    }

    public static HslColor FromColor(Color c) => FromArgb(c.A, c.R, c.G, c.B);

    public Color Color
    {
        readonly get
        {
            var color = default(Color);
            ToColor(ref color);
            return color;
        }
        set => this = FromColor(value);
    }

    public readonly void ToColor(ref Color color)
    {
        // q is the highest channel value and p the lowest; their mean is L. Red with S 1 and L 0.5
        // gives q 1 and p 0.
        var q = L < 0.5f ? L * (1f + S) : L + S - L * S;
        var p = 2f * L - q;
        var h = H / 360f;
        color = new Color(
            _getComponent(_norm(h + 0.33333334f), p, q),
            _getComponent(_norm(h), p, q),
            _getComponent(_norm(h - 0.33333334f), p, q),
            A);
    }

    public readonly HslColor Lighten(float pct) => this with { L = MathF.Min(MathF.Max(L + pct, 0f), 1f) };

    public readonly HslColor Darken(float pct) => Lighten(-pct);

    public static float ByteToPct(byte v) => v * 0.003921569f;

    /// <summary>Rounds half up, clamped to 0..255.</summary>
    public static byte PctToByte(float pct) => (byte)MathF.Min(MathF.Max(pct * 255f + 0.5f, 0f), 255f);

    /// <summary>
    /// One turn is enough while H stays within 0 to 360, because the callers shift by only a third.
    /// </summary>
    private static float _norm(float d)
    {
        if (d < 0f)
        {
            return d + 1f;
        }
        return d > 1f ? d - 1f : d;
    }

    /// <summary>
    /// Follows one channel round the hue circle: it climbs from p to q over the first sixth, holds
    /// q up to a half, falls back by two thirds, then stays at p.
    /// </summary>
    private static float _getComponent(float tc, float p, float q)
    {
        if (tc < 0.16666667f)
        {
            return p + (q - p) * 6f * tc;
        }
        if (tc < 0.5f)
        {
            return q;
        }
        return tc < 0.6666667f ? p + (q - p) * 6f * (0.6666667f - tc) : p;
    }
}
