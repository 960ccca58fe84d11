/*
 * Tests the vector types: tolerant and exact equality, normalising, angles, projection,
 * interpolation, damping and text. Inputs often sit just either side of a threshold or at a
 * degenerate value such as a zero vector, where a plain formula would give NaN. Directions follow
 * the left-handed axes, in which right cross up is forward. The damping test feeds position and
 * velocity back in step by step, as a frame loop would.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests;

public class VectorTests
{
    [Fact]
    public void Equality_operator_is_tolerant_but_Equals_is_exact()
    {
        var a = new Vector3(1f, 2f, 3f);
        // The pair 5e-6 and 2e-5 lies either side of the tolerance, so == accepts the first and
        // refuses the second. Equals refuses even the first.
        var near = new Vector3(1f, 2f, 3f + 5e-6f);
        var far = new Vector3(1f, 2f, 3f + 2e-5f);

        Assert.True(a == near);
        Assert.False(a.Equals(near));
        Assert.False(a == far);
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
        Assert.True(new Vector2(1f, 1f) == new Vector2(1f, 1f + 5e-6f));
        Assert.False(new Vector2(1f, 1f).Equals(new Vector2(1f, 1f + 5e-6f)));
    }

    /// <summary>
    /// The first two rows bracket the cut-off. Below it the result is zero instead of a unit vector
    /// made from rounding noise.
    /// </summary>
    [Theory]
    [InlineData(9e-6f, 0f)]
    [InlineData(2e-5f, 1f)]
    [InlineData(3f, 1f)]
    public void Vectors_shorter_than_the_threshold_normalise_to_zero(float length, float expected)
    {
        var v3 = new Vector3(0f, length, 0f);
        var v2 = new Vector2(length, 0f);

        Assert.Equal(expected, v3.Normalized.Magnitude, 5);
        Assert.Equal(expected, v2.Normalized.Magnitude, 5);
        // Normalize changes the vector itself, while the Normalized property read above returned a
        // new one and left v3 alone.
        v3.Normalize();
        Assert.Equal(expected, v3.Y, 5);
    }

    [Fact]
    public void Cross_follows_the_left_handed_axes()
    {
        // The three lines go round the axes in order; swapping the two arguments would flip the
        // sign of the result.
        Expect.Near(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        Expect.Near(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Expect.Near(Vector3.Up, Vector3.Cross(Vector3.Forward, Vector3.Right));
    }

    /// <summary>
    /// A row holds the from vector, the to vector and the angle. Opposite vectors give +180, not
    /// -180, and a zero vector gives 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void Two_dimensional_signed_angle_is_positive_counter_clockwise(float fx, float fy, float tx, float ty,
        float expected)
    {
        Assert.Equal(expected, Vector2.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);
    }

    [Fact]
    public void Signed_angle_about_up_agrees_with_rotation_about_up()
    {
        var turned = Quaternion.Euler(0f, 30f, 0f) * Vector3.Forward;

        Assert.Equal(30f, Vector3.SignedAngle(Vector3.Forward, turned, Vector3.Up), 3);
        // Swapping the vectors flips the sign, whereas Angle below has no sign.
        Assert.Equal(-30f, Vector3.SignedAngle(turned, Vector3.Forward, Vector3.Up), 3);
        Assert.Equal(30f, Vector3.Angle(turned, Vector3.Forward), 3);
    }

    [Fact]
    public void Projections_and_reflection()
    {
        var v = new Vector3(3f, 4f, 5f);

        // Just the direction of the second vector matters, so its length of 2 does not change the
        // answer.
        Expect.Near(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 2f, 0f)));
        Expect.Near(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
        Expect.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.Up));
        Expect.Near(new Vector3(0f, 3f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 7f, 0f), 3f));
        Expect.Near(new Vector3(0f, 0f, 1f), Vector3.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 1f));
        // A step of 9 is longer than the distance of 5, so the move ends on the target.
        Expect.Near(new Vector3(0f, 0f, 5f), Vector3.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 9f));
    }

    [Fact]
    public void Slerp_and_RotateTowards_keep_to_the_great_circle()
    {
        // Length and direction are blended separately: halfway from 1 to 3 is 2, and half of 90
        // degrees is 45. A straight blend would give (1.5, 0, 0.5), which has the wrong angle.
        var half = Vector3.Slerp(Vector3.Forward, Vector3.Right * 3f, 0.5f);
        Assert.Equal(2f, half.Magnitude, 4);
        Assert.Equal(45f, Vector3.Angle(half, Vector3.Forward), 3);

        // Opposite vectors do not settle which way round to go, so just the length and the angle
        // are checked, not the direction.
        var opposite = Vector3.Slerp(Vector3.Forward, Vector3.Back, 0.5f);
        Assert.Equal(1f, opposite.Magnitude, 4);
        Assert.Equal(90f, Vector3.Angle(opposite, Vector3.Forward), 3);

        // The 10 is in degrees, and the last argument of 0 allows no change of length.
        var step = Vector3.RotateTowards(Vector3.Forward, Vector3.Right, 10f, 0f);
        Assert.Equal(10f, Vector3.Angle(step, Vector3.Forward), 3);
        Expect.Near(Vector3.Right, Vector3.RotateTowards(Vector3.Forward, Vector3.Right, 180f, 0f));
    }

    [Fact]
    public void Smooth_damp_converges_without_overshoot()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = new Vector3(10f, 0f, -4f);
        var worst = 0f;
        // 300 steps of 0.02 make 6 seconds, twenty times the smoothing time, which leaves ample
        // room to settle.
        for (var i = 0; i < 300; i++)
        {
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.3f, float.PositiveInfinity, 0.02f);
            // The x axis rises from 0 to 10, so its largest value shows any overshoot.
            worst = MathF.Max(worst, position.X);
        }

        Assert.True((position - target).Magnitude < 1e-3f, position.ToString(null, CultureInfo.InvariantCulture));
        Assert.True(worst <= 10f + 1e-4f);

        var value = 0f;
        var speed = 0f;
        // With speed capped at 1, covering 5 units takes at least 5 of the 6 seconds, so this
        // checks that the cap still lets the value arrive.
        for (var i = 0; i < 300; i++) value = Maths.SmoothDamp(value, 5f, ref speed, 0.2f, 1f, 0.02f);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void Text_is_invariant_with_seven_significant_digits()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German text uses a decimal comma, so the thread's culture would show up if it were used
        // instead of the one passed in.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("(1.5, -2, 0.3333333)", new Vector3(1.5f, -2f, 1f / 3f).ToString(null, CultureInfo.InvariantCulture));
            Assert.Equal("(1, 2)", new Vector2Int(1, 2).ToString(null, CultureInfo.InvariantCulture));
        }
        finally
        {
            // The thread may go on to run other tests, so its culture is put back even when an
            // assertion fails.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Implicit_conversions_between_two_and_three_dimensions()
    {
        Vector3 lifted = new Vector2(1f, 2f);
        // Going down to two dimensions drops z without a cast, and going up sets it to 0.
        Vector2 dropped = new Vector3(1f, 2f, 3f);

        Expect.Near(new Vector3(1f, 2f, 0f), lifted);
        Expect.Near(new Vector2(1f, 2f), dropped);
        Assert.Equal(0f, new Vector3(4f, 5f).Z);
    }
}
