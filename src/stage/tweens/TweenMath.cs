namespace Stage;

/// <summary>The arithmetic a tween needs of its value type; implemented by structs so calls are inlined.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The start of an incremental loop: start moved on by the whole change, loop times.</summary>
    static abstract T Advance(T start, T end, int loop);
}

internal struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Advance(float start, float end, int loop) => start + (end - start) * loop;
}

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Advance(Vector2 start, Vector2 end, int loop) => start + (end - start) * loop;
}

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Advance(Vector3 start, Vector3 end, int loop) => start + (end - start) * loop;
}

internal struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    public static Color Advance(Color start, Color end, int loop) => new(
        start.R + (end.R - start.R) * loop, start.G + (end.G - start.G) * loop,
        start.B + (end.B - start.B) * loop, start.A + (end.A - start.A) * loop);
}

internal struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.SlerpUnclamped(from, to, t);

    // Each loop turns on by the same rotation.
    public static Quaternion Advance(Quaternion start, Quaternion end, int loop)
    {
        var step = end * Quaternion.Inverse(start);
        var result = start;
        for (var i = 0; i < loop; i++)
            result = step * result;
        return result;
    }
}
