/*
 * Tests, grows, merges and measures axis-aligned rectangles held as separate min and max corners.
 * Nothing here checks that min is below max, so callers must keep that order. The expanding
 * methods, the four-argument merge and the swap write their results back into the caller's vectors
 * through ref parameters. The HalfExtents overloads take three-component corners but work on x and
 * y only.
 */
using System;
using Stage;

namespace Vorn;

// Rectangles are given by their min and max corners; all bounds are inclusive.
public static partial class Vector2Util
{
    public static bool AABRContains(Vector2 aabbMin, Vector2 aabbMax, Vector2 point) =>
        aabbMin.X <= point.X && aabbMin.Y <= point.Y && aabbMax.X >= point.X && aabbMax.Y >= point.Y;

    /// <summary>
    /// Same test as the by-value AABRContains, but with the point as the first argument.
    /// </summary>
    public static bool AABRTest(ref Vector2 point, ref Vector2 aabbMinA, ref Vector2 aabbMaxA) =>
        AABRContains(aabbMinA, aabbMaxA, point);

    /// <summary>Rectangle B lies inside rectangle A.</summary>
    public static bool AABRContains(ref Vector2 aabbMin, ref Vector2 aabbMax, ref Vector2 aabbMinB, ref Vector2 aabbMaxB) =>
        aabbMin.X <= aabbMinB.X && aabbMin.Y <= aabbMinB.Y && aabbMaxB.X <= aabbMax.X && aabbMaxB.Y <= aabbMax.Y;

    /// <summary>Rectangle A lies inside rectangle B.</summary>
    public static bool AABRIsInsideAabr(ref Vector2 aabrMinA, ref Vector2 aabrMaxA, ref Vector2 aabrMinB,
        ref Vector2 aabrMaxB) =>
        AABRContains(ref aabrMinB, ref aabrMaxB, ref aabrMinA, ref aabrMaxA);

    /// <summary>Rectangles that only touch overlap.</summary>
    public static bool AABRTest(ref Vector2 aabbMinA, ref Vector2 aabbMaxA, ref Vector2 aabbMinB, ref Vector2 aabbMaxB) =>
        !(aabbMaxB.X < aabbMinA.X || aabbMaxA.X < aabbMinB.X || aabbMaxB.Y < aabbMinA.Y || aabbMinB.Y > aabbMaxA.Y);

    /// <summary>
    /// Moves each side out by value, so width and height grow by twice that. A negative value
    /// shrinks, and past half the width it leaves min above max.
    /// </summary>
    public static void AABRExpand(ref Vector2 aabbMin, ref Vector2 aabbMax, float value)
    {
        aabbMin = new Vector2(aabbMin.X - value, aabbMin.Y - value);
        aabbMax = new Vector2(aabbMax.X + value, aabbMax.Y + value);
    }

    /// <summary>
    /// Both expansions are added as they are, so expansionMin needs negative components to move the
    /// min corner outward.
    /// </summary>
    public static void AABRExpand(ref Vector2 aabbMin, ref Vector2 aabbMax, ref Vector2 expansionMin,
        ref Vector2 expansionMax)
    {
        aabbMin += expansionMin;
        aabbMax += expansionMax;
    }

    /// <summary>Grows the rectangle toward <paramref name="e"/>, axis by axis.</summary>
    public static void SignedExpand(ref Vector2 aabbMin, ref Vector2 aabbMax, ref Vector2 e)
    {
        // Only the side facing e moves: the rectangle (0,0) to (1,1) with e (2,-3) becomes (0,-3)
        // to (3,1). A zero component goes to the else branch and changes nothing.
        if (e.X > 0f)
        {
            aabbMax.X += e.X;
        }
        else
        {
            aabbMin.X += e.X;
        }
        if (e.Y > 0f)
        {
            aabbMax.Y += e.Y;
        }
        else
        {
            aabbMin.Y += e.Y;
        }
    }

    public static void AABRMerge(ref Vector2 aabbMinA, ref Vector2 aabbMaxA, ref Vector2 aabbMinB, ref Vector2 aabbMaxB,
        ref Vector2 resultMin, ref Vector2 resultMax)
    {
        // Each result is fully computed before it is stored, and the max step reads no min corner.
        // That lets the overload below pass rectangle A as the result too; keep this if you
        // reorder the steps.
        resultMin = new Vector2(MathF.Min(aabbMinA.X, aabbMinB.X), MathF.Min(aabbMinA.Y, aabbMinB.Y));
        resultMax = new Vector2(MathF.Max(aabbMaxA.X, aabbMaxB.X), MathF.Max(aabbMaxA.Y, aabbMaxB.Y));
    }

    public static void AABRMerge(ref Vector2 baseMinA, ref Vector2 baseMaxA, ref Vector2 aabbMinB, ref Vector2 aabbMaxB) =>
        AABRMerge(ref baseMinA, ref baseMaxA, ref aabbMinB, ref aabbMaxB, ref baseMinA, ref baseMaxA);

    /// <summary>Twice the Manhattan distance between the centres.</summary>
    public static float AABRProximity(ref Vector2 aabbMinA, ref Vector2 aabbMaxA, ref Vector2 aabbMinB,
        ref Vector2 aabbMax) =>
        MathF.Abs(aabbMinA.X + aabbMaxA.X - (aabbMinB.X + aabbMax.X))
        + MathF.Abs(aabbMinA.Y + aabbMaxA.Y - (aabbMinB.Y + aabbMax.Y));

    /// <summary>w·h + w + h.</summary>
    public static float Size(ref Vector2 aabbMin, ref Vector2 aabbMax)
    {
        var w = aabbMax.X - aabbMin.X;
        var h = aabbMax.Y - aabbMin.Y;
        // Equal to (w + 1)(h + 1) - 1, so a flat rectangle still has a size: 4 by 0 gives 4, where
        // the plain area would be 0.
        return w * h + w + h;
    }

    /// <summary>
    /// Exchanges the two rectangles whole, min with min and max with max, so each corner pair stays
    /// together.
    /// </summary>
    public static void Swap(ref Vector2 aabbMinA, ref Vector2 aabbMaxA, ref Vector2 aabbMinB, ref Vector2 aabbMaxB)
    {
        (aabbMinA, aabbMinB) = (aabbMinB, aabbMinA);
        (aabbMaxA, aabbMaxB) = (aabbMaxB, aabbMaxA);
    }

    public static Vector3 HalfExtents(ref Vector3 min, ref Vector3 max) =>
        new((max.X - min.X) * 0.5f, (max.Y - min.Y) * 0.5f, 0f);

    /// <summary>
    /// The margin is added after halving, so it applies to each side: from 0 to 4 with margin 1
    /// gives 3.
    /// </summary>
    public static Vector3 HalfExtents(ref Vector3 min, ref Vector3 max, float margin) =>
        new((max.X - min.X) * 0.5f + margin, (max.Y - min.Y) * 0.5f + margin, 0f);

    /// <summary>Writes x and y; the result's z is left as it was.</summary>
    public static void HalfExtents(ref Vector3 min, ref Vector3 max, ref Vector3 result)
    {
        // Only two components are assigned, so a caller who needs a particular z must set it.
        result.X = (max.X - min.X) * 0.5f;
        result.Y = (max.Y - min.Y) * 0.5f;
    }

    /// <summary>The centre of the rectangle.</summary>
    public static Vector2 Center(ref Vector2 min, ref Vector2 max) => (min + max) * 0.5f;
}
