using Stage;

namespace Vorn.Triangulation;

public partial class Shape
{
    /// <summary>The length of the outline; closed adds the way from the last point back to the first.</summary>
    public float CalculateLength(bool closed)
    {
        var count = PointCount;
        var length = 0f;
        for (var i = 1; i < count; i++) length += Vector2.Distance(GetPoint(i - 1), GetPoint(i));
        if (closed && count > 1) length += Vector2.Distance(GetPoint(count - 1), GetPoint(0));
        return length;
    }

    /// <summary>
    /// The point at the given length along the outline, and the direction of the segment it lies on. Beyond the
    /// end it is the last point (or, closed, the first point) with the direction of the last segment walked.
    /// </summary>
    public Vector2 GetPosition(float distance, out Vector2 direction, bool closed)
    {
        var count = PointCount;
        direction = Vector2.Zero;
        if (count == 0) return Vector2.Zero;
        var first = GetPoint(0);
        if (distance <= 0f) return first;
        var walked = 0f;
        for (var i = 1; i < count; i++)
        {
            if (TryStop(GetPoint(i - 1), GetPoint(i), distance, ref walked, out direction, out var point))
                return point;
        }
        var last = GetPoint(count - 1);
        if (!closed)
        {
            direction = count > 1 ? (last - GetPoint(count - 2)).Normalized : Vector2.Zero;
            return last;
        }
        return TryStop(last, first, distance, ref walked, out direction, out var closing) ? closing : first;
    }

    private static bool TryStop(Vector2 from, Vector2 to, float distance, ref float walked, out Vector2 direction,
        out Vector2 point)
    {
        var segment = Vector2.Distance(from, to);
        direction = (to - from).Normalized;
        walked += segment;
        point = to;
        if (walked <= distance) return false;
        point = Vector2.Lerp(to, from, (walked - distance) / segment);
        return true;
    }
}
