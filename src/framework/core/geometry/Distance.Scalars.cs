namespace Vorn;

public static partial class Distance
{
    private static FInt SquareOf(ref Scalar2 a, ref Scalar2 b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        return dx * dx + dy * dy;
    }

    /// <summary><paramref name="distance"/> receives the squared length of the delta, despite its name.</summary>
    public static void SquareAndDelta(ref Scalar2 start, ref Scalar2 end, ref FInt distance, ref Scalar2 delta)
    {
        delta = end - start;
        distance = delta.X * delta.X + delta.Y * delta.Y;
    }

    public static void Square(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt result) => result = SquareOf(ref vecA, ref vecB);

    public static void Get(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt distance) =>
        distance = MathUtil.Sqrt(SquareOf(ref vecA, ref vecB));

    public static bool SquareIsLessOrEqual(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt reference) =>
        SquareOf(ref vecA, ref vecB) <= reference;

    public static bool SquareIsLessOrEqual(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt reference,
        ref FInt distanceSquare)
    {
        distanceSquare = SquareOf(ref vecA, ref vecB);
        return distanceSquare <= reference;
    }

    public static bool SquareTryGetLess(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt reference, ref FInt squareDistance)
    {
        squareDistance = SquareOf(ref vecA, ref vecB);
        return squareDistance < reference;
    }

    /// <summary>Compares with the value <paramref name="squareDistance"/> held on entry, then stores the new one.</summary>
    public static bool SquareTryGetLess(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt squareDistance)
    {
        var square = SquareOf(ref vecA, ref vecB);
        var less = square < squareDistance;
        squareDistance = square;
        return less;
    }

    /// <summary>Keeps the smallest squared distance seen: true when this pair is strictly nearer.</summary>
    public static bool SquareTryGetLessOnly(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt value)
    {
        var square = SquareOf(ref vecA, ref vecB);
        if (square < value)
        {
            value = square;
            return true;
        }
        return false;
    }

    public static bool SquareTryGetLessOrEqualOnly(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt value)
    {
        var square = SquareOf(ref vecA, ref vecB);
        if (square <= value)
        {
            value = square;
            return true;
        }
        return false;
    }

    public static bool SquareIsInRange(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt min, ref FInt max)
    {
        var square = SquareOf(ref vecA, ref vecB);
        return square <= max && min <= square;
    }

    public static bool SquareIsInRange(ref Scalar2 vecA, ref Scalar2 vecB, ref FInt min, ref FInt max,
        ref FInt squareDistance)
    {
        squareDistance = SquareOf(ref vecA, ref vecB);
        return squareDistance <= max && min <= squareDistance;
    }

    /// <summary>
    /// The arrival test of a stepwise movement: true once the mover has passed the destination or moves away
    /// from it; <paramref name="lastDelta"/> holds the remaining vector of the previous call.
    /// </summary>
    public static bool IfReachedDestination(ref Scalar2 current, ref Scalar2 dest, ref Scalar2 lastDelta)
    {
        var delta = dest - current;
        var dot = lastDelta.X * delta.X + lastDelta.Y * delta.Y;
        if (dot <= FInt.Zero)
        {
            return true;
        }
        if (lastDelta.LengthSquare < delta.LengthSquare)
        {
            return true;
        }
        lastDelta = delta;
        return false;
    }
}
