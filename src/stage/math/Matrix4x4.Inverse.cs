/*
 * Computes determinants and inverses of 4x4 matrices along two separate routes. Determinant
 * expands along the top row through Cofactor, while Inverse works from twelve 2x2 determinants and
 * calls neither. A change to the element layout or to a sign convention therefore has to be made
 * in both.
 */
namespace Stage;

public partial struct Matrix4x4
{
    public readonly float Determinant
    {
        get
        {
            var det = 0f;
            for (var c = 0; c < 4; c++) det += this[0, c] * Cofactor(0, c);
            return det;
        }
    }

    /// <summary>The inverse matrix; a singular matrix (determinant 0) gives <see cref="Zero"/>.</summary>
    /// <remarks>
    /// Written out from the 2x2 determinants of the top and bottom row pairs: transforms and cameras invert
    /// matrices every frame, and the cofactor loop costs several times as much.
    /// </remarks>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // The s terms come from rows 0 and 1, the c terms from rows 2 and 3. Equal numbers
            // mean equal column pairs: 0 is columns 0 and 1, 5 is columns 2 and 3.
            float s0 = (M00 * M11) - (M10 * M01), s1 = (M00 * M12) - (M10 * M02), s2 = (M00 * M13) - (M10 * M03);
            float s3 = (M01 * M12) - (M11 * M02), s4 = (M01 * M13) - (M11 * M03), s5 = (M02 * M13) - (M12 * M03);
            float c5 = (M22 * M33) - (M32 * M23), c4 = (M21 * M33) - (M31 * M23), c3 = (M21 * M32) - (M31 * M22);
            float c2 = (M20 * M33) - (M30 * M23), c1 = (M20 * M32) - (M30 * M22), c0 = (M20 * M31) - (M30 * M21);
            // Each s is multiplied by the c of the two columns it leaves out, so the indices add
            // up to 5. For a scale of (2, 3, 4), s0 is 6 and c5 is 4, giving 24, and M00 becomes 3
            // * 4 / 24 = 0.5.
            var det = (s0 * c5) - (s1 * c4) + (s2 * c3) + (s3 * c2) - (s4 * c1) + (s5 * c0);
            // A NaN or overflowed determinant also returns Zero, so a caller can detect failure
            // only by checking for that result.
            if (det == 0f || !float.IsFinite(det)) return Zero;
            var inv = 1f / det;
            return new Matrix4x4
            {
                M00 = ((M11 * c5) - (M12 * c4) + (M13 * c3)) * inv,
                M01 = (-(M01 * c5) + (M02 * c4) - (M03 * c3)) * inv,
                M02 = ((M31 * s5) - (M32 * s4) + (M33 * s3)) * inv,
                M03 = (-(M21 * s5) + (M22 * s4) - (M23 * s3)) * inv,
                M10 = (-(M10 * c5) + (M12 * c2) - (M13 * c1)) * inv,
                M11 = ((M00 * c5) - (M02 * c2) + (M03 * c1)) * inv,
                M12 = (-(M30 * s5) + (M32 * s2) - (M33 * s1)) * inv,
                M13 = ((M20 * s5) - (M22 * s2) + (M23 * s1)) * inv,
                M20 = ((M10 * c4) - (M11 * c2) + (M13 * c0)) * inv,
                M21 = (-(M00 * c4) + (M01 * c2) - (M03 * c0)) * inv,
                M22 = ((M30 * s4) - (M31 * s2) + (M33 * s0)) * inv,
                M23 = (-(M20 * s4) + (M21 * s2) - (M23 * s0)) * inv,
                M30 = (-(M10 * c3) + (M11 * c1) - (M12 * c0)) * inv,
                M31 = ((M00 * c3) - (M01 * c1) + (M02 * c0)) * inv,
                M32 = (-(M30 * s3) + (M31 * s1) - (M32 * s0)) * inv,
                M33 = ((M20 * s3) - (M21 * s1) + (M22 * s0)) * inv,
            };
        }
    }

    public static Matrix4x4 Invert(Matrix4x4 m) => m.Inverse;

    /// <summary>The signed determinant of the 3x3 matrix left after striking out one row and one column.</summary>
    private readonly float Cofactor(int row, int column)
    {
        // Picks the three remaining indices in ascending order, so row 1 gives 0, 2, 3; swapping
        // two of them would flip the sign of the minor.
        var r0 = row == 0 ? 1 : 0;
        var r1 = row <= 1 ? 2 : 1;
        var r2 = row <= 2 ? 3 : 2;
        var c0 = column == 0 ? 1 : 0;
        var c1 = column <= 1 ? 2 : 1;
        var c2 = column <= 2 ? 3 : 2;
        var minor =
            this[r0, c0] * (this[r1, c1] * this[r2, c2] - this[r1, c2] * this[r2, c1]) -
            this[r0, c1] * (this[r1, c0] * this[r2, c2] - this[r1, c2] * this[r2, c0]) +
            this[r0, c2] * (this[r1, c0] * this[r2, c1] - this[r1, c1] * this[r2, c0]);
        return ((row + column) & 1) == 0 ? minor : -minor;
    }
}
