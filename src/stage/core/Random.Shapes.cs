namespace Stage;

public static partial class Random
{
    /// <summary>A point evenly spread over the disc of radius 1.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * 2f * MathF.PI;
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point evenly spread over the surface of the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            // Uniform height and angle give a uniform sphere (Archimedes' hat-box theorem).
            var z = Range(-1f, 1f);
            var angle = Value * 2f * MathF.PI;
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A rotation evenly spread over all rotations.</summary>
    public static Quaternion Rotation
    {
        get
        {
            // Shoemake's method: three uniform numbers to a uniform unit quaternion.
            var u1 = Value;
            var u2 = Value * 2f * MathF.PI;
            var u3 = Value * 2f * MathF.PI;
            var a = MathF.Sqrt(1f - u1);
            var b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    /// <summary>An opaque colour of any hue, saturation and value.</summary>
    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin,
        float valueMax) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

    /// <summary>A colour with hue, saturation, value and alpha each drawn from its range (all 0..1).</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin,
        float valueMax, float alphaMin, float alphaMax)
    {
        var h = Maths.Lerp(hueMin, hueMax, Value);
        var s = Maths.Lerp(saturationMin, saturationMax, Value);
        var v = Maths.Lerp(valueMin, valueMax, Value);
        var color = Color.HSVToRGB(h, s, v, hdr: true);
        color.A = Maths.Lerp(alphaMin, alphaMax, Value);
        return color;
    }
}
