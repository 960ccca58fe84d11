/*
 * Stores a 4x4 float matrix in sixteen named fields that can also be reached by flat index or by
 * row and column. The two-argument indexer turns its pair into a flat index, and the switch in the
 * flat indexer does the field access, so range errors surface there. The row and column getters,
 * Equals and the text output read through these indexers. The == and != operators defer to the
 * typed Equals, and the hash code combines the four columns.
 */
using System.Globalization;

namespace Stage;

/// <summary>
/// A 4x4 matrix acting on column vectors: field M&lt;row&gt;&lt;column&gt;; columns 0-2 hold the transformed axes and
/// column 3 the translation.
/// </summary>
public partial struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// Declared a column at a time, in the order the flat index counts, so index 4 is M01, the top
    /// of the second column. Structs have sequential layout by default, so reordering these fields
    /// would also change the order of the floats in memory.
    /// </summary>
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;

    /// <summary>A matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        M00 = column0.X; M10 = column0.Y; M20 = column0.Z; M30 = column0.W;
        M01 = column1.X; M11 = column1.Y; M21 = column1.Z; M31 = column1.W;
        M02 = column2.X; M12 = column2.Y; M22 = column2.Z; M32 = column2.W;
        M03 = column3.X; M13 = column3.Y; M23 = column3.Z; M33 = column3.W;
    }

    public static Matrix4x4 Zero => default;

    /// <summary>
    /// The new() leaves the fields at zero, so only the diagonal has to be set.
    /// </summary>
    public static Matrix4x4 Identity => new()
    {
        M00 = 1f,
        M11 = 1f,
        M22 = 1f,
        M33 = 1f,
    };

    public float this[int row, int column]
    {
        // Row 1, column 2 becomes index 1 + 2 * 4 = 9, which is M12. Callers keep both arguments
        // in 0 to 3, because the range test sees only the combined index.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Elements in column order: index = row + 4 * column.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => M00,
            1 => M10,
            2 => M20,
            3 => M30,
            4 => M01,
            5 => M11,
            6 => M21,
            7 => M31,
            8 => M02,
            9 => M12,
            10 => M22,
            11 => M32,
            12 => M03,
            13 => M13,
            14 => M23,
            15 => M33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 has elements 0 to 15."),
        };
        set
        {
            switch (index)
            {
                case 0: M00 = value; break;
                case 1: M10 = value; break;
                case 2: M20 = value; break;
                case 3: M30 = value; break;
                case 4: M01 = value; break;
                case 5: M11 = value; break;
                case 6: M21 = value; break;
                case 7: M31 = value; break;
                case 8: M02 = value; break;
                case 9: M12 = value; break;
                case 10: M22 = value; break;
                case 11: M32 = value; break;
                case 12: M03 = value; break;
                case 13: M13 = value; break;
                case 14: M23 = value; break;
                case 15: M33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 has elements 0 to 15.");
            }
        }
    }

    /// <summary>
    /// X takes row 0 and W takes row 3, matching the order in which the constructor unpacks a
    /// column.
    /// </summary>
    public readonly Vector4 GetColumn(int index) =>
        new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) =>
        new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    /// <summary>Exact comparison of all sixteen elements.</summary>
    public readonly bool Equals(Matrix4x4 other)
    {
        // float.Equals, unlike ==, treats NaN as equal to NaN, so a matrix holding NaN still
        // equals its own copy; 0 and -0 match either way.
        for (var i = 0; i < 16; i++)
            if (!this[i].Equals(other[i])) return false;
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    /// <summary>Four lines, one per row, elements separated by tabs.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Seven significant digits, so matrices that differ only beyond them print alike although
        // Equals tells them apart.
        format ??= "G7";
        // Keeps the decimal separator a point whatever the culture of the machine, unless the
        // caller passes a provider.
        formatProvider ??= CultureInfo.InvariantCulture;
        var rows = new string[4];
        for (var r = 0; r < 4; r++)
        {
            rows[r] = string.Join('\t', this[r, 0].ToString(format, formatProvider),
                this[r, 1].ToString(format, formatProvider), this[r, 2].ToString(format, formatProvider),
                this[r, 3].ToString(format, formatProvider));
        }
        // Join puts breaks only between rows, so the one after the last row is added here.
        return string.Join('\n', rows) + "\n";
    }
}
