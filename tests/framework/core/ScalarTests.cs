/*
 * Pins the fixed-point vectors and their helpers to exact results, in places down to the raw
 * integer, where one is stored as 32768. Operands that a helper takes by ref go into locals first.
 * The tests share no state, only a small vector factory, so they can run in any order.
 */
namespace Vorn.Tests.Core;

public class ScalarTests
{
    private static Scalar2 V(double x, double y) => new(x, y);

    [Fact]
    public void Lengths_and_normalization()
    {
        Assert.Equal((FInt)5, V(3, 4).Length);
        Assert.Equal(46341, V(1, 1).Length.RawValue);
        // 0.0005 is about 16 raw units, and its square, 256 / 32768, is less than one unit. So
        // short a vector must normalize to zero.
        Assert.Equal(default, V(0.0005, 0).Normalized());
        Assert.Equal(V(1, 0), V(2, 0).Normalized());
        var zero = V(0, 0);
        // Starts at 7 so that the zero below can only come from the call writing through the ref.
        FInt magnitude = 7;
        zero.Normalize(ref magnitude);
        Assert.Equal(FInt.Zero, magnitude);
    }

    [Fact]
    public void Signed_angles_are_clockwise_positive_and_survive_a_dot_past_one()
    {
        var (right, up, left) = (V(1, 0), V(0, 1), V(-1, 0));
        Assert.Equal(-51472, Scalar2Util.SignedAngle(ref right, ref up).RawValue);
        Assert.Equal(51472, Scalar2Util.SignedAngle(ref up, ref right).RawValue);
        Assert.Equal(Scalar2Util.Pi, Scalar2Util.SignedAngle(ref right, ref left));

        // Raw 32769 on each axis of a near-unit vector: the dot product comes out just above one.
        var a = new Scalar2(new FInt(32769), FInt.Zero);
        // 32769 * 32769 / 32768 is about 32770 raw, more than the 32768 that an arc cosine accepts
        // as one.
        Assert.Equal(FInt.Zero, Scalar2Util.SignedAngle(ref a, ref a));
    }

    [Fact]
    public void Arc_rotation_and_sides()
    {
        Scalar2 center = default, start = V(1, 0), end = V(0, 1);
        var (inside, onRay, behind) = (V(1, 1), V(2, 0), V(-1, -1));
        Assert.True(Scalar2Util.IsInsideArc(ref inside, ref center, ref start, ref end));
        // A point lying on the start ray counts as outside the arc.
        Assert.False(Scalar2Util.IsInsideArc(ref onRay, ref center, ref start, ref end));
        Assert.False(Scalar2Util.IsInsideArc(ref behind, ref center, ref start, ref end));
        // A positive rotation turns counter-clockwise, while SignedAngle gives a negative angle
        // for the same right-to-up turn.
        Assert.Equal(V(0, 1), Scalar2Util.Rotate(V(1, 0), Scalar2Util.PiOver2));
        Assert.Equal(V(0, -1), Scalar2Util.ToScalar2(Side.Bottom));
    }

    [Fact]
    public void Text_forms()
    {
        Assert.Equal(V(1.5, -2), Scalar2Util.Parse("1.5|-2"));
        Assert.Throws<IndexOutOfRangeException>(() => Scalar2Util.Parse("1.5"));
        Assert.Equal("32768|-32768", Scalar2Util.ToByteString(V(1, -1)));
        Assert.Equal(V(1, -1), Scalar2Util.ParseFromByteString("32768|-32768"));
        // A missing third part reads as zero, whereas Scalar2 text with one part throws.
        Assert.Equal(new Scalar3(1, 2, 0), Scalar3Util.Parse("1|2"));
        Assert.Equal("1.5|-2", V(1.5, -2).ToString());
        var json = new Dictionary<string, object?> { ["at"] = "3|4" };
        Assert.Equal(V(3, 4), Scalar2Util.GetScalar2(json, "at"));
        Assert.Equal(default, Scalar2Util.GetScalar2(json, "missing"));
    }

    [Fact]
    public void Checker_drops_the_overshoot()
    {
        var checker = new ScalarChecker(1);
        Assert.False(checker.CheckElasped(0.6));
        Assert.True(checker.CheckElasped(0.6));
        // 0.6 + 0.6 passes the interval of 1 by 0.2, and that excess is discarded.
        Assert.Equal(FInt.Zero, checker.Value);
        Assert.Equal((FInt)2, ScalarChecker.Parse("2").Delta);
        var vector = new Scalar3(1, 2, 3);
        vector.Multiply(2);
        Assert.Equal(new Scalar3(2, 4, 6), vector);
        Assert.False(new Scalar3(0, 0, 1).IsZero);
    }
}
