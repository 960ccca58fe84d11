/*
 * Holds a colour as four unclamped floats, with arithmetic, interpolation, indexing and text
 * output. Values outside 0..1 pass through everything here except the weight of Lerp, and
 * converting to Color32 is what clamps them. The == operator goes through Vector4 and is tolerant,
 * while Equals and GetHashCode work on exact components, so hashed collections can keep apart two
 * colours that == calls equal.
 */
using System.Globalization;

namespace Stage;

/// <summary>A colour of four floats, nominally 0..1; equality with == is tolerant like the vectors'.</summary>
public partial struct Color : IEquatable<Color>, IFormattable
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// Alpha defaults to 1, so a colour given by three components is opaque.
    /// </summary>
    public Color(float r, float g, float b) : this(r, g, b, 1f)
    {
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Not pure red plus green: the components are 1, 235/255 and 4/255.
    /// </summary>
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Index order is R, G, B, A; any other index throws, on reading and on writing.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException("Color has components 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException("Color has components 0 to 3.");
            }
        }
    }

    /// <summary>
    /// Clamping t keeps the result between a and b: t = 1.5 gives b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 with t = 1.5 a component becomes 1.5. Alpha is
    /// interpolated like the rest.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// The operators treat alpha like the other components and do not clamp: White + White has
    /// alpha 2, and White * 0.5f is half transparent.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float b) => new(a.R * b, a.G * b, a.B * b, a.A * b);
    public static Color operator *(float b, Color a) => a * b;
    /// <summary>
    /// Float division does not throw on zero; it yields infinity or NaN.
    /// </summary>
    public static Color operator /(Color a, float b) => new(a.R / b, a.G / b, a.B / b, a.A / b);

    /// <summary>Tolerant: true when the squared distance of the four components is below 1e-10.</summary>
    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;
    /// <summary>
    /// Defined through == so that both share one tolerance: a difference of 1e-6 in one component
    /// squares to 1e-12 and still counts as equal.
    /// </summary>
    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Exact comparison of the components.</summary>
    public readonly bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    /// <summary>
    /// Hashes the exact components, in step with Equals and not with ==.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Defaults to seven significant digits and the invariant culture, so the text does not
        // vary with the machine's settings. With "F2", Red gives RGBA(1.00, 0.00, 0.00, 1.00).
        format ??= "G7";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({R.ToString(format, formatProvider)}, {G.ToString(format, formatProvider)}, " +
            $"{B.ToString(format, formatProvider)}, {A.ToString(format, formatProvider)})";
    }
}
