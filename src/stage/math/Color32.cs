/*
 * Stores a colour in four bytes and converts implicitly to and from Color, mapping 0..255 onto
 * 0..1. Conversion from Color and both interpolations end in ToByte, which clamps and rounds, so
 * out-of-range values and fine differences are lost there. Comparison is exact in both == and
 * Equals, unlike Color's tolerant ==.
 */
using System.Globalization;

namespace Stage;

/// <summary>A colour of four bytes; converting from <see cref="Color"/> clamps to 0..1 and rounds.</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException("Color32 has components 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException("Color32 has components 0 to 3.");
            }
        }
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// Byte operands widen to int, so a falling difference is negative and does not wrap: 200 to
    /// 100 at t = 0.25 gives 175. Extrapolation saturates: 100 to 200 at t = 2 reaches 300 and is
    /// stored as 255.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        ToByte((a.R + (b.R - a.R) * t) / 255f), ToByte((a.G + (b.G - a.G) * t) / 255f),
        ToByte((a.B + (b.B - a.B) * t) / 255f), ToByte((a.A + (b.A - a.A) * t) / 255f));

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    /// <summary>
    /// Dividing by 255 makes a full byte exactly 1, and converting the result back restores the
    /// same byte.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Only the culture gets a default; a null format prints plain decimal numbers, and "X2"
        // prints two hex digits per component.
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({R.ToString(format, formatProvider)}, {G.ToString(format, formatProvider)}, " +
            $"{B.ToString(format, formatProvider)}, {A.ToString(format, formatProvider)})";
    }

    /// <summary>
    /// NaN becomes 0 before clamping, so the cast receives a whole number from 0 to 255. Ties round
    /// to the even number: 0.5 gives 127.5 and is stored as 128.
    /// </summary>
    private static byte ToByte(float unit) => (byte)MathF.Round(Maths.Clamp01(float.IsNaN(unit) ? 0f : unit) * 255f);
}
