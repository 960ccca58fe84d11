using System;

namespace Vorn.Triangulation;

/// <summary>
/// Orientation and in-circle tests in double precision. A result whose size is within the bound of its own rounding
/// error counts as zero, so a decision and its mirror image can never both come out true.
/// </summary>
internal static class Predicates
{
    private const double OrientBound = 3.3306690738754716e-16;
    private const double InCircleBound = 1.1102230246251577e-15;

    /// <summary>+1 when a, b, c turn counter-clockwise, -1 clockwise, 0 when they are (nearly) on one line.</summary>
    public static int Orient(SweepPoint a, SweepPoint b, SweepPoint c)
    {
        var left = (a.X - c.X) * (b.Y - c.Y);
        var right = (a.Y - c.Y) * (b.X - c.X);
        var det = left - right;
        var bound = OrientBound * (Math.Abs(left) + Math.Abs(right));
        return det > bound ? 1 : det < -bound ? -1 : 0;
    }

    /// <summary>True when d lies clearly inside the circle through the counter-clockwise triangle a, b, c.</summary>
    public static bool InCircle(SweepPoint a, SweepPoint b, SweepPoint c, SweepPoint d)
    {
        double adx = a.X - d.X, ady = a.Y - d.Y;
        double bdx = b.X - d.X, bdy = b.Y - d.Y;
        double cdx = c.X - d.X, cdy = c.Y - d.Y;
        double bc = bdx * cdy, cb = cdx * bdy;
        double ca = cdx * ady, ac = adx * cdy;
        double ab = adx * bdy, ba = bdx * ady;
        var aLift = adx * adx + ady * ady;
        var bLift = bdx * bdx + bdy * bdy;
        var cLift = cdx * cdx + cdy * cdy;
        var det = aLift * (bc - cb) + bLift * (ca - ac) + cLift * (ab - ba);
        var permanent = (Math.Abs(bc) + Math.Abs(cb)) * aLift + (Math.Abs(ca) + Math.Abs(ac)) * bLift
            + (Math.Abs(ab) + Math.Abs(ba)) * cLift;
        return det > InCircleBound * permanent;
    }
}
