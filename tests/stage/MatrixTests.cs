/*
 * Checks the 4x4 matrix type with hand-worked points and with a random property test. Points are
 * sent through matrices built by TRS, Translate, Scale, Perspective, Ortho and LookAt, then
 * compared within a tolerance by Expect.Near, since rotations bring rounding. The expected values
 * fix the conventions callers rely on: products apply their right-hand factor first, and
 * projections look down negative z.
 */
using CsCheck;
using Stage;

namespace Stage.Tests;

public class MatrixTests
{
    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        var m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));

        // Forward scales to (0, 0, 2), the quarter turn takes it to (2, 0, 0), and adding the
        // offset gives (3, 2, 3). MultiplyVector below stops before the offset.
        Expect.Near(new Vector3(3f, 2f, 3f), m.MultiplyPoint(Vector3.Forward));
        Expect.Near(new Vector3(3f, 2f, 3f), m.MultiplyPoint3x4(Vector3.Forward));
        Expect.Near(new Vector3(2f, 0f, 0f), m.MultiplyVector(Vector3.Forward));
        Expect.Near(new Vector3(1f, 2f, 3f), m.GetPosition());
        Expect.Near(new Vector3(2f, 2f, 2f), m.LossyScale);
        Assert.True(m.Rotation == Quaternion.Euler(0f, 90f, 0f));
        // The row index comes first, so [0, 3] is the x offset at the top of the last column.
        Assert.Equal(1f, m[0, 3]);
        Expect.Near(new Vector4(1f, 2f, 3f, 1f), m.GetColumn(3));
    }

    [Fact]
    public void Products_compose_right_to_left()
    {
        var t = Matrix4x4.Translate(new Vector3(5f, 0f, 0f));
        var s = Matrix4x4.Scale(new Vector3(2f, 3f, 4f));

        // Scaling first gives (2, 3, 4), then the shift gives 7 in x. With the factors swapped, x
        // is shifted to 6 and then doubled to 12.
        Expect.Near(new Vector3(7f, 3f, 4f), (t * s).MultiplyPoint(Vector3.One));
        Expect.Near(new Vector3(12f, 3f, 4f), (s * t).MultiplyPoint(Vector3.One));
        Assert.Equal(t, Matrix4x4.Identity * t);
    }

    [Fact]
    public void Inverse_undoes_and_singular_gives_zero()
    {
        var m = Matrix4x4.TRS(new Vector3(-4f, 9f, 1f), Quaternion.Euler(30f, -60f, 15f), new Vector3(1f, 3f, 0.5f));
        var p = new Vector3(0.25f, -7f, 3f);

        Expect.Near(p, m.Inverse.MultiplyPoint(m.MultiplyPoint(p)));
        // A projection fills the bottom row, which no turn, scale or shift does.
        var clip = Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f) * m;
        Expect.Near(p, clip.Inverse.MultiplyPoint(clip.MultiplyPoint(p)));
        // A flattened axis makes the determinant 0, and Inverse then answers with the zero matrix
        // instead of throwing.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).Inverse);
        // A turn has determinant 1, so just the scales count: 1 * 3 * 0.5 = 1.5.
        Assert.Equal(1.5f, m.Determinant, 4);
    }

    [Fact]
    public void Projections_map_the_view_volume_to_the_unit_cube()
    {
        var perspective = Matrix4x4.Perspective(90f, 2f, 1f, 10f);
        // At 90 degrees the view one unit away is 1 high and, with aspect 2, 2 wide either side of
        // the middle, so x = 1 lands at 0.5. Near depth maps to -1 and far depth to 1.
        Expect.Near(new Vector3(0.5f, 1f, -1f), perspective.MultiplyPoint(new Vector3(1f, 1f, -1f)));
        Assert.Equal(1f, perspective.MultiplyPoint(new Vector3(0f, 0f, -10f)).Z, 5);

        var ortho = Matrix4x4.Ortho(-2f, 2f, -1f, 1f, 0f, 10f);
        Expect.Near(new Vector3(1f, -1f, 1f), ortho.MultiplyPoint(new Vector3(2f, -1f, -10f)));

        var look = Matrix4x4.LookAt(Vector3.Zero, new Vector3(5f, 0f, 0f), Vector3.Up);
        Expect.Near(Vector3.Right, look.MultiplyVector(Vector3.Forward));
    }

    [Fact]
    public void Matrix_times_inverse_is_identity()
    {
        var angle = Gen.Float[-180f, 180f];
        // Scale stays clear of 0, where the inverse would be the zero matrix and the product could
        // not be the identity.
        var scale = Gen.Float[0.2f, 5f];
        var offset = Gen.Float[-50f, 50f];
        Gen.Select(Gen.Select(angle, angle, angle), Gen.Select(scale, scale, scale), Gen.Select(offset, offset, offset))
            .Sample((r, s, t) =>
            {
                var m = Matrix4x4.TRS(new Vector3(t.Item1, t.Item2, t.Item3),
                    Quaternion.Euler(r.Item1, r.Item2, r.Item3),
                    new Vector3(s.Item1, s.Item2, s.Item3));
                var product = m * m.Inverse;
                for (var i = 0; i < 16; i++)
                {
                    // The diagonal sits at flat indices 0, 5, 10 and 15, whether storage runs by
                    // rows or by columns.
                    var expected = i % 5 == 0 ? 1f : 0f;
                    if (MathF.Abs(product[i] - expected) > 1e-3f) return false;
                }
                return true;
            });
    }
}
