namespace Stage;

/// <summary>
/// The plane of points p with Dot(Normal, p) + Distance = 0; the side the normal points to is the positive side.
/// </summary>
public struct Plane
{
    public Vector3 Normal;
    public float Distance;

    public Plane(Vector3 inNormal, float distance)
    {
        Normal = inNormal.Normalized;
        Distance = distance;
    }

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        Normal = inNormal.Normalized;
        Distance = -Vector3.Dot(Normal, inPoint);
    }

    /// <summary>The plane through three points; seen from the positive side they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public readonly Plane Flipped => new() { Normal = -Normal, Distance = -Distance };

    public void Flip() => this = Flipped;

    /// <summary>Moves the plane by translation.</summary>
    public void Translate(Vector3 translation) => Distance -= Vector3.Dot(Normal, translation);

    /// <summary>Signed: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>True when the point is on the positive side.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>
    /// Where the ray's line meets the plane. True only for a hit in front of the origin; enter is the signed distance
    /// along the ray (negative for a hit behind), or 0 when the ray runs parallel.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.Direction, Normal);
        var toPlane = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(along) < 1e-12f)
        {
            enter = 0f;
            return false;
        }
        enter = toPlane / along;
        return enter > 0f;
    }

    public override readonly string ToString() =>
        $"(normal:{Normal}, distance:{Distance.ToString("G7", System.Globalization.CultureInfo.InvariantCulture)})";
}
