/*
 * Pins down the rotation conventions and edge cases of the quaternion type. Rotations are mostly
 * judged by where they send an axis or by the tolerant == operator, because different Euler
 * triples can stand for one rotation. Fixed rows cover the awkward cases, such as gimbal lock,
 * opposite vectors and looking straight up or down, and a random test checks that turning a vector
 * keeps its length.
 */
using CsCheck;
using Stage;

namespace Stage.Tests;

public class QuaternionTests
{
    /// <summary>
    /// A row holds the Euler angles in degrees, the vector to turn and the expected result. A yaw
    /// of 90 takes forward to right, a pitch of 90 takes forward to down, and a roll of 90 takes
    /// right to up.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, 1f, 0f, 0f, -1f)]
    public void Euler_rotations_turn_the_axes_the_left_handed_way(float x, float y, float z, float vx, float vy,
        float vz, float ex, float ey, float ez)
    {
        Expect.Near(new Vector3(ex, ey, ez), Quaternion.Euler(x, y, z) * new Vector3(vx, vy, vz));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // The rightmost factor acts first, so this reads as roll about z, then pitch about x, then
        // yaw about y.
        var composed = Quaternion.AngleAxis(40f, Vector3.Up) * Quaternion.AngleAxis(25f, Vector3.Right) *
            Quaternion.AngleAxis(-70f, Vector3.Forward);

        Assert.True(composed == Quaternion.Euler(25f, 40f, -70f));
    }

    /// <summary>
    /// Pitches stay within 90 degrees of level. Beyond that a second triple names the same
    /// rotation, as (100, 0, 0) equals (80, 180, 180), and the angles need not come back as they
    /// went in. The 350 row also shows that results are not given as negative angles.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 5f)]
    [InlineData(80f, 270f, 190f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var angles = Quaternion.Euler(x, y, z).EulerAngles;

        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    [Fact]
    public void Euler_angles_at_gimbal_lock_still_give_the_same_rotation()
    {
        // At a pitch of 90, yaw and roll turn about the same line and just their difference
        // counts: (90, 30, 20) is the same turn as (90, 10, 0). So the rotations are compared, not
        // the angles.
        var q = Quaternion.Euler(90f, 30f, 20f);

        Assert.True(q == Quaternion.Euler(q.EulerAngles));
    }

    /// <summary>
    /// The last two rows look along the up axis, where up gives no hint about how to roll.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, -1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void Look_rotation_points_forward_and_keeps_up_up(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        var q = Quaternion.LookRotation(forward);

        Expect.Near(forward.Normalized, q * Vector3.Forward);
        // Looking straight up or down leaves this dot product at about 0, so a little rounding
        // below zero is allowed.
        Assert.True(Vector3.Dot(q * Vector3.Up, Vector3.Up) >= -1e-6f);
        // A level right axis means the result has no roll.
        Assert.Equal(0f, Vector3.Dot(q * Vector3.Right, Vector3.Up), 5);
        // A zero direction gives the identity rather than NaN.
        Assert.True(Quaternion.LookRotation(Vector3.Zero) == Quaternion.Identity);
    }

    [Fact]
    public void From_to_angle_axis_and_inverse_agree()
    {
        var q = Quaternion.FromToRotation(Vector3.Up, new Vector3(1f, 1f, 0f));
        Expect.Near(new Vector3(1f, 1f, 0f).Normalized, q * Vector3.Up);

        // Opposite vectors have a zero cross product, so many axes would serve. The test asks just
        // where forward lands, not which axis was used.
        var flip = Quaternion.FromToRotation(Vector3.Forward, Vector3.Back);
        Expect.Near(Vector3.Back, flip * Vector3.Forward);

        var r = Quaternion.Euler(12f, 34f, 56f);
        Assert.True(r * Quaternion.Inverse(r) == Quaternion.Identity);
        Assert.Equal(0f, Quaternion.Angle(r, r));
        Assert.Equal(90f, Quaternion.Angle(Quaternion.Identity, Quaternion.Euler(0f, 90f, 0f)), 2);
    }

    [Fact]
    public void Interpolation_goes_the_short_way_and_rotate_towards_stops_at_the_target()
    {
        var a = Quaternion.Euler(0f, 10f, 0f);
        var b = Quaternion.Euler(0f, 350f, 0f);

        // From 10 to 350 the short way is 20 degrees through 0, so the middle is 0; the long way
        // would give 180. The remainder turns a reported 360 into 0.
        Assert.Equal(0f, Quaternion.Slerp(a, b, 0.5f).EulerAngles.Y % 360f, 2);
        Assert.True(Quaternion.Lerp(a, b, 1f) == b);

        var step = Quaternion.RotateTowards(Quaternion.Identity, Quaternion.Euler(0f, 90f, 0f), 30f);
        Assert.Equal(30f, Quaternion.Angle(Quaternion.Identity, step), 2);
        // The gap is 20 degrees, so a step of 500 must end on the target and not go past it.
        Assert.True(Quaternion.RotateTowards(a, b, 500f) == b);
    }

    [Fact]
    public void Tolerant_equality_against_exact_equals()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        // A hundredth of a degree is within the tolerance of ==, while the full degree below is
        // outside it.
        var nudged = Quaternion.Euler(10f, 20f, 30.01f);
        var far = Quaternion.Euler(10f, 20f, 31f);

        Assert.True(q == nudged);
        Assert.False(q.Equals(nudged));
        Assert.False(q == far);
    }

    [Fact]
    public void Rotation_preserves_length()
    {
        var component = Gen.Float[-100f, 100f];
        Gen.Select(component, component, component, Gen.Float[-720f, 720f], Gen.Float[-720f, 720f],
                Gen.Float[-720f, 720f])
            .Sample((x, y, z, ex, ey, ez) =>
            {
                var v = new Vector3(x, y, z);
                var rotated = Quaternion.Euler(ex, ey, ez) * v;
                // The allowed error grows with the vector, 0.01 at length 100, but does not shrink
                // below 1e-4 for short ones.
                return MathF.Abs(rotated.Magnitude - v.Magnitude) <= 1e-4f * MathF.Max(1f, v.Magnitude);
            });
    }
}
