/*
 * Supplies component-wise arithmetic, equality through Equals, and conversions for Scalar2. The
 * conversions are explicit, so a lost Z or a move between float and fixed point shows at the call
 * site.
 */
using Stage;

namespace Vorn;

public partial struct Scalar2
{
    public static Scalar2 operator +(Scalar2 a, Scalar2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Scalar2 operator -(Scalar2 a, Scalar2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Scalar2 operator -(Scalar2 a) => new(-a.X, -a.Y);
    /// <summary>
    /// Shifts both components, not the length: (1, 2) + 3 is (4, 5).
    /// </summary>
    public static Scalar2 operator +(Scalar2 a, FInt f) => new(a.X + f, a.Y + f);
    public static Scalar2 operator -(Scalar2 a, FInt f) => new(a.X - f, a.Y - f);
    public static Scalar2 operator *(Scalar2 a, FInt d) => new(a.X * d, a.Y * d);
    public static Scalar2 operator *(FInt d, Scalar2 a) => new(a.X * d, a.Y * d);
    public static Scalar2 operator /(Scalar2 a, FInt d) => new(a.X / d, a.Y / d);
    public static bool operator ==(Scalar2 a, Scalar2 b) => a.Equals(b);
    public static bool operator !=(Scalar2 a, Scalar2 b) => !a.Equals(b);

    public static explicit operator Scalar2(Integer2 value) => new(value.X, value.Y);

    public static explicit operator Scalar2(Scalar3 value) => new(value.X, value.Y);

    public static explicit operator Scalar2(Vector2 value) => new((FInt)value.X, (FInt)value.Y);

    public static explicit operator Vector2(Scalar2 value) => new(value.X.Float, value.Y.Float);

    /// <summary>
    /// Y stays in Y here, whereas ToVectorXZ moves it to Z: (3, 4) becomes (3, 4, 0), not (3, 0,
    /// 4).
    /// </summary>
    public static explicit operator Vector3(Scalar2 value) => new(value.X.Float, value.Y.Float, 0f);
}
