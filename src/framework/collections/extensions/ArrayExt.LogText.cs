/*
 * Joins the elements of arrays and sequences into one line of text with a separator between
 * neighbours. Text for an element comes from the caller's function when one is given, otherwise
 * from TextOf, which keeps numbers the same under any system culture. The comma variants only
 * choose the separator and pass on to the sequence overload.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Text;

namespace Vorn.Collections;

public static partial class ArrayExt
{
    public static string ToLogString<T>(this T[]? array, Func<T, string>? text = null, string separator = ",")
    {
        if (array == null || array.Length == 0)
        {
            return string.Empty;
        }
        var builder = new StringBuilder();
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(separator);
            }
            // An absent element adds no text but keeps its separators, so 1.5f, null, 2 becomes
            // "1.5,,2".
            builder.Append(text != null ? text(array[i]) : TextOf(array[i]));
        }
        return builder.ToString();
    }

    public static string ToLogString(this IEnumerable sequence, string separator = ",")
    {
        var builder = new StringBuilder();
        var first = true;
        foreach (var item in sequence)
        {
            if (!first)
            {
                builder.Append(separator);
            }
            // The flag, not the builder's length, decides on separators, because a first element
            // with empty text must still be followed by one.
            first = false;
            builder.Append(TextOf(item));
        }
        return builder.ToString();
    }

    public static string ToLogStringWithComma<T>(this T[] array) => ToLogString((IEnumerable)array, ", ");

    public static string ToLogStringWithComma(this IEnumerable sequence) => ToLogString(sequence, ", ");

    /// <summary>An element's own text form, numbers in the invariant culture; empty for an absent element.</summary>
    internal static string TextOf(object? item) => item switch
    {
        null => string.Empty,
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => item.ToString() ?? string.Empty,
    };
}
