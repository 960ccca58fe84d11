/*
 * Pins the float geometry, colour and matrix helpers, with the weight on edge cases: ties, zero
 * vectors, points on a boundary and out-of-range channels. Angles are positive clockwise, as in
 * the fixed-point helpers. Many helpers take their operands by ref, so values are held in locals.
 * Only the text test touches shared state, the current culture, and it restores it.
 */
using System.Globalization;
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.Core;

public class VectorUtilTests
{
    [Fact]
    public void Angles_and_axis_rounding()
    {
        // Equal angles give a full turn, not zero. The literal is compared exactly and is one
        // float step above MathF.Tau, so the two are not interchangeable here.
        Assert.Equal(6.283186f, Trigonometry.GetAngleDelta(1, 1));
        // The delta runs forward from the first angle to the second, so going from 3 to 1 wraps
        // once: 1 + 6.283186 - 3.
        Assert.Equal(1f + 6.283186f - 3f, Trigonometry.GetAngleDelta(3, 1));
        // The result, about 3.717, is larger than pi, so this clip does not bring angles into a
        // range of plus or minus pi.
        Assert.Equal(10f - 6.283186f, Trigonometry.RadianClip(10));
        // Both ends of the degree range are kept as they are, so the same direction has two valid
        // forms.
        Assert.Equal((180f, -180f), (Trigonometry.DegreeClip(180), Trigonometry.DegreeClip(-180)));
        Assert.Equal(-MathF.PI / 2, Vector2Util.SignedAngle(new Vector2(1, 0), new Vector2(0, 1)), 5);
        Assert.Equal(MathF.PI / 2, Vector2Util.SignedAngle(new Vector2(0, 1), new Vector2(1, 0)), 5);
        Assert.Equal(MathF.PI, Vector2Util.SignedAngle(new Vector2(1, 0), new Vector2(-1, 0)), 5);
        Assert.Equal(-90f, Vector2Util.SignedAngleDeg(new Vector2(1, 0), new Vector2(0, 1)), 3);

        var left = new Vector2(-5, 1);
        Assert.Equal(new Vector2(-1, 0), Vector2Util.RoundToAxisAligned(ref left));
        var up = new Vector2(1, 5);
        Assert.Equal(new Vector2(0, 1), Vector2Util.RoundToAxisAligned(ref up));
        // A zero vector has no largest axis, yet a side is still returned; callers that care must
        // test for zero first.
        Assert.Equal(Side.Bottom, Vector2Util.DirectionMax(Vector2.Zero));
        Assert.Equal(Vector3.Zero, Vector3Util.VectorFromSide(Side.None));
    }

    [Fact]
    public void Classification_and_containment()
    {
        Vector2 p0 = new(0, 0), p1 = new(2, 0);
        // The line runs along positive X from 0 to 2, so Left means above it. The four collinear
        // cases are told apart by position along that line.
        LineSides Of(float x, float y)
        {
            var p = new Vector2(x, y);
            return Vector2Util.Classify(ref p, ref p0, ref p1);
        }
        Assert.Equal(
            [LineSides.Origin, LineSides.Beyond, LineSides.Behind, LineSides.Between, LineSides.Left, LineSides.Right],
            new[] { Of(0, 0), Of(3, 0), Of(-1, 0), Of(1, 0), Of(1, 1), Of(1, -1) });

        Vector2 a = new(0, 0), b = new(4, 0), c = new(0, 4), corner = new(4, 0), outside = new(5, 5);
        Assert.True(Vector2Util.PointInTriangle(ref corner, ref a, ref b, ref c));
        // The same triangle wound the other way gives the same answer, and a corner counts as
        // inside.
        Assert.True(Vector2Util.PointInTriangle(ref corner, ref a, ref c, ref b));
        Assert.False(Vector2Util.PointInTriangle(ref outside, ref a, ref b, ref c));
        // Two points enclose no area, so the test fails even for a point equal to one of them.
        Assert.False(Vector2Util.PointInPoly(ref corner, [a, b]));

        var quad = new Quad { LeftBottom = new(0, 0), LeftTop = new(0, 2), RightTop = new(2, 2), RightBottom = new(2, 0) };
        var point = new Vector2(-1, 3);
        Assert.False(Vector2Util.PointInQuad(ref point, ref quad, out var sides));
        // The flags combine: x = -1 is left of the quad and y = 3 is above its top at 2.
        Assert.Equal(SideFlags.Left | SideFlags.Top, sides);
    }

    [Fact]
    public void Stepping_along_a_segment()
    {
        var tested = new List<Vector2>();
        var first = Vector2Util.GetFirstPoint(Vector2.Zero, new Vector2(3.5f, 0), p =>
        {
            tested.Add(p);
            return p.X > 2.5f;
        });
        Assert.Equal(new Vector2(3.5f, 0), first);
        // Steps are one unit long, but the last one goes straight to the end: 3.5 is tested in
        // place of 3.
        Assert.Equal([new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3.5f, 0)], tested);
        // When nothing matches, the start comes back, so the result alone can't tell that from a
        // match at the start.
        Assert.Equal(Vector2.Zero, Vector2Util.GetFirstPoint(Vector2.Zero, new Vector2(3.5f, 0), _ => false));
        Assert.Equal(new Vector2(3.5f, 0), Vector2Util.GetLastPoint(Vector2.Zero, new Vector2(3.5f, 0), _ => true));
    }

    [Fact]
    public void Colours()
    {
        // Hex output truncates, 0.5 * 255 = 127.5 becoming 7F, whereas PctToByte rounds the same
        // value to 128.
        Assert.Equal("#FF7F00", ColorUtils.ToRGBHex(new Color(1, 0.5f, 0)));
        Assert.Equal("#FF0000", ColorUtils.ToRGBHex(new Color(2, -1, 0)));
        Assert.Equal((128, 1f), (HslColor.PctToByte(0.5f), HslColor.ByteToPct(255)));
        var red = HslColor.FromRgb(1f, 0f, 0f);
        Assert.Equal((0f, 1f, 0.5f), (red.H, red.S, red.L));
        Assert.Equal(240f, HslColor.FromRgb(0f, 0f, 1f).H);
        // Red is the largest channel, so the hue is 60 * (0 - 0.5) = -30, brought to 330 by adding
        // a full circle.
        Assert.Equal(330f, HslColor.FromRgb(1f, 0f, 0.5f).H);
        var grey = HslColor.FromRgb(0.4f, 0.4f, 0.4f);
        Assert.Equal((0f, 0f), (grey.H, grey.S));
        var back = HslColor.FromRgb(0.2f, 0.6f, 0.9f).Color;
        Assert.Equal((0.2f, 0.6f, 0.9f), (MathF.Round(back.R, 4), MathF.Round(back.G, 4), MathF.Round(back.B, 4)));
    }

    [Fact]
    public void Mirrored_matrices_have_a_negative_scale_only_by_value()
    {
        var matrix = Matrix4x4.Identity;
        matrix.M00 = -2;
        // The ref overload yields a length, which has no sign, so only the by-value overload
        // reveals the mirroring. Swapping one for the other changes results.
        Assert.Equal(2f, MatrixUtil.ExtractScaleFromMatrix(ref matrix).X);
        Assert.Equal(-2f, MatrixUtil.ExtractScaleFromMatrix(matrix).X);
        Assert.Equal(new Vector3(1, 2, 3), MatrixUtil.Position(MatrixUtil.TranslationMatrix(new Vector3(1, 2, 3))));
    }

    [Fact]
    public void Vector_text_is_read_in_the_invariant_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(new Vector3(1, 2, 3), Vector3Util.ReadFromString("1|2|3"));
            // Empty parts are dropped before counting, so a doubled separator does not shift the
            // numbers.
            Assert.Equal(new Vector3(1, 2, 3), Vector3Util.ReadFromString("1||2|3"));
            Assert.Equal(new Vector3(0.5f, 1.5f, -2), Vector3Util.ReadFromString("0.5|1.5|-2"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        Assert.Throws<IndexOutOfRangeException>(() => Vector3Util.ReadFromString("1|2"));
    }
}
