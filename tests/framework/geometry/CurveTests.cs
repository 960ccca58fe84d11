/*
 * Checks the Bezier curve forms and the Intersection helpers against values that can be worked out
 * by hand. Each test calls the functions directly and shares no state with the others. Particular
 * weight lies on degenerate input: zero tangents, touching circles, zero-length segments and
 * parallel lines.
 */
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.Geometry;

public class CurveTests
{
    [Fact]
    public void A_curve_runs_from_start_to_end_and_without_tangents_eases_along_the_segment()
    {
        // The constructor takes both tangents between the end points, while GetAt and GetPointAt
        // take start, start tangent, end, end tangent. Mixing up the two orders still compiles.
        var curve = new Bezier(new Vector3(1, 2, 3), Vector3.Zero, Vector3.Zero, new Vector3(5, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), curve.GetPointAtTime(0));
        Assert.Equal(new Vector3(5, 2, 3), curve.GetPointAtTime(1));
        // Smoothstep: 3t² - 2t³ at t = 0.25 is 0.15625.
        Assert.Equal(1 + 4 * 0.15625f, curve.GetPointAtTime(0.25f).X, 1e-5f);
        Assert.Equal(Bezier.GetAt(1, 0, 5, 0, 0.25f), curve.GetPointAtTime(0.25f).X, 1e-5f);

        curve.StartTangent = new Vector3(0, 3, 0);
        // The instance must use the tangent assigned just above, so nothing worked out at
        // construction may be kept.
        Bezier.GetPointAt(out var point, curve.Start, curve.StartTangent, curve.End, curve.EndTangent, 0.5f);
        Assert.Equal(curve.GetPointAtTime(0.5f), point);
    }

    [Fact]
    public void The_control_point_form_rounds_a_corner_inside_it()
    {
        var corner = new Vector2(1, 1);
        Bezier.CalculateBezierPoint(out Vector2 middle, new Vector2(0, 1), corner, corner, new Vector2(1, 0), 0.5f);
        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so each coordinate is 3/8 + 3/8 + 1/8 =
        // 0.875.
        Assert.Equal(new Vector2(0.875f, 0.875f), middle);
    }

    [Fact]
    public void Touching_circles_meet_at_one_angle_pair_instead_of_not_a_number()
    {
        // Rounding takes the cosine just past 1 for these.
        var result = Intersection.CircleCircle(new Vector2(0.5f, 0), 0.0685f, new Vector2(0.764f, 0), 0.1955f,
            out var a1, out var a2, out var b1, out var b2);
        Assert.Equal(Intersection.CircleResult.Yes, result);
        // The centres are 0.264 apart, exactly the sum of the radii, so the circles meet at x =
        // 0.5685: angle 0 seen from the first centre and π from the second.
        Assert.Equal((0f, 0f), (a1, a2));
        Assert.Equal((3.1415927f, 3.1415927f), (b1, b2));
    }

    /// <summary>
    /// ContainsA means that the first circle lies inside the second, and ContainsB the reverse. In
    /// the Yes row the circles cross at (1, ±√3), which is 2 away from (2, 0); the other results
    /// leave the points as NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 5, 0, 1, Intersection.CircleResult.No)]
    [InlineData(0, 0, 1, 0, 0, 3, Intersection.CircleResult.ContainsA)]
    [InlineData(0, 0, 3, 0, 0, 1, Intersection.CircleResult.ContainsB)]
    [InlineData(0, 0, 2, 0, 0, 2, Intersection.CircleResult.Coincide)]
    [InlineData(0, 0, 2, 2, 0, 2, Intersection.CircleResult.Yes)]
    public void Circles_are_told_apart(float ax, float ay, float ra, float bx, float by, float rb,
        Intersection.CircleResult expected)
    {
        var result = Intersection.CircleCircle(new Vector2(ax, ay), ra, new Vector2(bx, by), rb, out var p1,
            out var p2);
        Assert.Equal(expected, result);
        if (expected != Intersection.CircleResult.Yes) Assert.True(float.IsNaN(p1.X) && float.IsNaN(p2.Y));
        else Assert.Equal(2f, Vector2.Distance(p1, new Vector2(2, 0)), 1e-5f);
    }

    [Fact]
    public void Segments_lines_and_distances()
    {
        // A segment of zero length is treated as a point, so the distance is 5 instead of a
        // division by zero.
        Assert.Equal(5f, Intersection.FindDistanceToSegment(new Vector2(3, 4), Vector2.Zero, Vector2.Zero, out var at));
        Assert.Equal(Vector2.Zero, at);
        Assert.True(Intersection.PointInLine(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(2, 0), 1f));
        // Segments that share only an end point count as crossing, but the collinear pair below
        // gives false even though it overlaps.
        Assert.True(Intersection.FasterLineSegmentIntersection(Vector2.Zero, Vector2.One, Vector2.One,
            new Vector2(2, 0)));
        Assert.False(Intersection.FasterLineSegmentIntersection(Vector2.Zero, new Vector2(2, 0), Vector2.Right,
            new Vector2(3, 0)));

        var crossing = Intersection.LineIntersectionPoint(new Scalar2(0, 0), new Scalar2(2, 2), new Scalar2(0, 2),
            new Scalar2(2, 0));
        Assert.Equal(new Scalar2(1, 1), crossing);
        // Parallel lines throw a plain Exception, so callers must rule them out or catch it.
        var parallel = Assert.Throws<Exception>(() => Intersection.LineIntersectionPoint(new Scalar2(0, 0),
            new Scalar2(1, 1), new Scalar2(0, 1), new Scalar2(1, 2)));
        Assert.Equal("Lines are parallel", parallel.Message);
    }
}
