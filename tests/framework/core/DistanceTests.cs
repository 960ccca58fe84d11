/*
 * Checks distance helpers with 3-4-5 triangles, so the expected results are exact and the
 * threshold cases sit right on the boundary. The fixed-point helpers take their arguments by ref
 * and compare squared distances.
 */
using Stage;

namespace Vorn.Tests.Core;

public class DistanceTests
{
    [Fact]
    public void Ground_plane_tests_ignore_height_and_include_the_threshold()
    {
        Assert.True(Distance.XZIsLessOrEqual(new Vector3(1, 0, 2), new Vector3(1, 9, 2), 0));
        Assert.Equal(0f, Distance.GetXZ(new Vector3(1, 0, 2), new Vector3(1, 9, 2)));
        Assert.True(Distance.XZIsLessOrEqual(Vector3.Zero, new Vector3(3, 0, 4), 5));
        Assert.False(Distance.XZIsMore(Vector3.Zero, new Vector3(3, 0, 4), 5));
    }

    [Fact]
    public void Point_to_segment_distance()
    {
        // Start and end coincide here, so the result is the plain distance to the point (4, 5).
        Assert.Equal(5f, Distance.PointToLineDistance(new(1, 1), new(1, 1), new(4, 5)));
        // The point lies past the end, so it is measured to (4, 0), not to the endless line, which
        // would give 0.
        Assert.Equal(2f, Distance.PointToLineDistance(new(0, 0), new(4, 0), new(6, 0)));
        Assert.Equal(3f, Distance.PointToLineDistance(new(0, 0), new(4, 0), new(2, 3)));
    }

    [Fact]
    public void Fixed_point_range_tests()
    {
        Scalar2 a = default, b = new(3, 4);
        FInt min = 25, max = 25, value = 25;
        Assert.True(Distance.SquareIsInRange(ref a, ref b, ref min, ref max));
        Assert.False(Distance.SquareTryGetLessOnly(ref a, ref b, ref value));
        Assert.True(Distance.SquareTryGetLessOrEqualOnly(ref a, ref b, ref value));
        Assert.Equal((FInt)25, value);
        Assert.Equal((FInt)5, Distance.Get(new Integer2(0, 0), new Integer2(3, 4)));
    }

    /// <summary>
    /// Arrival means the remaining delta grew (3 after 2) or changed sign (-1 after 2). An equal
    /// delta is still on the way, and lastDelta is rewritten only while not arrived.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(1, false, 1)]
    [InlineData(-1, true, 2)]
    [InlineData(2, false, 2)]
    public void Arrival_test(int destination, bool reached, int lastDeltaAfter)
    {
        Scalar2 current = default, dest = new(destination, 0), lastDelta = new(2, 0);
        Assert.Equal(reached, Distance.IfReachedDestination(ref current, ref dest, ref lastDelta));
        Assert.Equal(new Scalar2(lastDeltaAfter, 0), lastDelta);
    }
}
