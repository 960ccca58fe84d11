namespace Stage;

public partial struct Color
{
    /// <summary>This colour taken as sRGB-encoded and converted to linear light; alpha is kept.</summary>
    public readonly Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>
    /// The opaque colour of hue h (0..1, wrapping), saturation s and value v; without hdr the result is clamped to
    /// 0..1.
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr = true)
    {
        h = Maths.Repeat(h, 1f) * 6f;
        var sector = (int)MathF.Floor(h);
        var f = h - sector;
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        var c = sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
        if (!hdr) c = new Color(Maths.Clamp01(c.R), Maths.Clamp01(c.G), Maths.Clamp01(c.B), 1f);
        return c;
    }

    private static float ToLinear(float c) =>
        c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
