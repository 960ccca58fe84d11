using Stage;

public partial class Bezier
{
    /// <summary>The same curve form as the object's, without an object; tangents relative to their points.</summary>
    public static void GetPointAt(out Vector3 result, Vector3 start, Vector3 startTangent, Vector3 end,
        Vector3 endTangent, float t) =>
        result = new Vector3(
            GetAt(start.X, startTangent.X, end.X, endTangent.X, t),
            GetAt(start.Y, startTangent.Y, end.Y, endTangent.Y, t),
            GetAt(start.Z, startTangent.Z, end.Z, endTangent.Z, t));

    public static void GetAt(out Vector2 result, Vector2 start, Vector2 startTangent, Vector2 end,
        Vector2 endTangent, float t) =>
        result = new Vector2(
            GetAt(start.X, startTangent.X, end.X, endTangent.X, t),
            GetAt(start.Y, startTangent.Y, end.Y, endTangent.Y, t));

    public static float GetAt(float start, float startTangent, float end, float endTangent, float t)
    {
        var c = 3f * startTangent;
        var b = 3f * (endTangent + end - (start + startTangent)) - c;
        var a = end - start - c - b;
        return c * t + (t * t * b + t * t * t * a) + start;
    }

    /// <summary>The cubic Bezier point with absolute control points p0 .. p3.</summary>
    public static void CalculateBezierPoint(out Vector3 result, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3,
        float t)
    {
        var (w0, w1, w2, w3) = Weights(t);
        result = w0 * p0 + w1 * p1 + w2 * p2 + w3 * p3;
    }

    /// <inheritdoc cref="CalculateBezierPoint(out Vector3, Vector3, Vector3, Vector3, Vector3, float)"/>
    public static void CalculateBezierPoint(out Vector2 result, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float t)
    {
        var (w0, w1, w2, w3) = Weights(t);
        result = w0 * p0 + w1 * p1 + w2 * p2 + w3 * p3;
    }

    /// <summary>The four Bernstein weights, computed in the order the curve's users rely on for rounding.</summary>
    private static (float, float, float, float) Weights(float t)
    {
        var u = 1f - t;
        return (u * (u * u), u * u * 3f * t, t * t * (u * 3f), t * t * t);
    }
}
