/*
 * Draws each coordinate separately from the engine's shared random source, so every call advances
 * that source and the order of draws shapes later results. The box and rectangle methods use the
 * drawn values directly. The ellipsoid and circle methods normalize a drawn vector to get a
 * direction, then scale it by a further draw.
 */
using Stage;

namespace Vorn;

/// <summary>Probability tests and random points drawn from the engine's random source, in the order listed.</summary>
public static class RandomUtil
{
    /// <summary>
    /// A coef of 0 or less never succeeds; 0.25 succeeds in about a quarter of calls.
    /// </summary>
    public static bool CheckCoef(float coef) => Stage.Random.Range(0f, 1f) < coef;

    public static void RandomRange(ref Vector3 vector, ref Vector3 range, out Vector3 result)
    {
        // Here range is a half-width: 10 with range 2 draws from 8 to 12. The Stage qualifier is
        // needed because this class has its own Random methods.
        var x = Stage.Random.Range(vector.X - range.X, vector.X + range.X);
        var y = Stage.Random.Range(vector.Y - range.Y, vector.Y + range.Y);
        var z = Stage.Random.Range(vector.Z - range.Z, vector.Z + range.Z);
        result = new Vector3(x, y, z);
    }

    public static Vector3 Random(Vector3 min, Vector3 max)
    {
        Random(ref min, ref max, out var result);
        return result;
    }

    public static void Random(ref Vector3 min, ref Vector3 max, out Vector3 result)
    {
        var x = Stage.Random.Range(min.X, max.X);
        var y = Stage.Random.Range(min.Y, max.Y);
        var z = Stage.Random.Range(min.Z, max.Z);
        result = new Vector3(x, y, z);
    }

    public static void RandomEllipsoid(ref Vector3 bounds, out Vector3 result)
    {
        var x = Stage.Random.Range(-1f, 1f);
        var y = Stage.Random.Range(-1f, 1f);
        var z = Stage.Random.Range(-1f, 1f);
        // The last draw sets the distance from the centre, before each axis is stretched by its
        // bound.
        var direction = new Vector3(x, y, z).Normalized * Stage.Random.Range(0f, 1f);
        result = new Vector3(direction.X * bounds.X, direction.Y * bounds.Y, direction.Z * bounds.Z);
    }

    public static Vector3 RandomInRectXZ(float width, float height, Vector3 center)
    {
        var x = Stage.Random.Range(-width / 2f, width / 2f);
        var z = Stage.Random.Range(-height / 2f, height / 2f);
        // Height runs along Z, and the centre's Y is kept.
        return center + new Vector3(x, 0f, z);
    }

    public static void RandomInCircleXY(float radius, out Vector2 result) => result = RandomInCircleXY(radius);

    public static Vector2 RandomInCircleXY(float radius)
    {
        var x = Stage.Random.Range(-1f, 1f);
        var y = Stage.Random.Range(-1f, 1f);
        return new Vector2(x, y).Normalized * (Stage.Random.Range(0f, 1f) * radius);
    }
}
