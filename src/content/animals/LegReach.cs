using Stage;

namespace Vardelin.Content.Animals;

/// <summary>
/// Places a foot where it should stand by turning the leg's three segments, in the body's side plane: the foot
/// segment takes the angle asked for, and the two above it bend to reach, knees forward behind and elbows back in
/// front, as a four-legged animal's do. Angles are degrees about x; positive swings a segment's lower end back.
/// </summary>
internal static class LegReach
{
    /// <summary>
    /// The three segments' turns in their parents for the foot's sole to touch contact (z, y in the animal's
    /// space), the top joint at joint and its parent pitched by parentPitch.
    /// </summary>
    public static (float Upper, float Lower, float Foot) Solve(Rig rig, Leg leg, Vector2 joint, float parentPitch,
        Vector2 contact, float footAngle)
    {
        float l1 = rig.SegmentLength(leg, 0), l2 = rig.SegmentLength(leg, 1), l3 = rig.SegmentLength(leg, 2);
        var a3 = footAngle * Maths.Deg2Rad;
        // Coordinates are (z, y); a segment at angle a runs along (-sin a, -cos a).
        var ankle = contact + new Vector2(l3 * MathF.Sin(a3), l3 * MathF.Cos(a3));
        var v = ankle - joint;
        var distance = Math.Clamp(v.Magnitude, MathF.Abs(l1 - l2) + 1e-4f, (l1 + l2) * 0.9995f);
        var toward = MathF.Atan2(-v.X, -v.Y);
        var cosine = ((l1 * l1) + (distance * distance) - (l2 * l2)) / (2f * l1 * distance);
        var bend = MathF.Acos(Math.Clamp(cosine, -1f, 1f));
        var a1 = toward + (leg.IsFront() ? bend : -bend);
        var knee = joint + new Vector2(-l1 * MathF.Sin(a1), -l1 * MathF.Cos(a1));
        var w = ankle - knee;
        var a2 = MathF.Atan2(-w.X, -w.Y);
        return ((a1 * Maths.Rad2Deg) - parentPitch, (a2 - a1) * Maths.Rad2Deg, (a3 - a2) * Maths.Rad2Deg);
    }

    /// <summary>A point (z, y) turned by degrees of pitch about x, as a bone's rotation turns it.</summary>
    public static Vector2 Pitch(Vector2 zy, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
        return new Vector2((zy.Y * sin) + (zy.X * cos), (zy.Y * cos) - (zy.X * sin));
    }
}
