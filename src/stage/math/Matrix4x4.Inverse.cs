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
    public readonly Matrix4x4 Inverse
    {
        get
        {
            var det = Determinant;
            if (det == 0f || !float.IsFinite(det)) return Zero;
            var inv = 1f / det;
            // The adjugate (transposed cofactors) over the determinant.
            var result = default(Matrix4x4);
            for (var r = 0; r < 4; r++)
                for (var c = 0; c < 4; c++)
                    result[c, r] = Cofactor(r, c) * inv;
            return result;
        }
    }

    public static Matrix4x4 Invert(Matrix4x4 m) => m.Inverse;

    /// <summary>The signed determinant of the 3x3 matrix left after striking out one row and one column.</summary>
    private readonly float Cofactor(int row, int column)
    {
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
