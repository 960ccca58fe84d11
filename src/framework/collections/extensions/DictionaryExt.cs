/*
 * Reads typed values out of a dictionary whose values are plain objects, by cast, type test,
 * conversion or parsing. Getters that use the indexer need the key to be present, while those
 * built on TryGetValue return a fallback for a missing key. The name does not always show which:
 * GetLong and GetScalar give 0 for a missing key. Conversions use the invariant culture, so number
 * text reads the same on every system.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Vorn.Collections;

/// <summary>Typed getters over text-keyed value dictionaries, such as an object read from JSON text.</summary>
public static partial class DictionaryExt
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static R Get<R>(this IDictionary<string, object?> dict, string key)
    {
        var value = dict[key];
        // The cast unboxes without converting, so a stored long read as int throws; a stored null
        // gives default.
        return value == null ? default! : (R)value;
    }

    public static R Get<R>(this IDictionary<string, object?> dict, string key, Func<object?, R> converter) =>
        converter(dict[key]);

    /// <summary>
    /// A value of another type counts as missing: a stored long 5 read as int gives 0, with no
    /// error.
    /// </summary>
    public static R GetOrDefault<R>(this IDictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var value) && value is R result ? result : default!;

    public static R GetOrDefault<R>(this IDictionary<string, object?> dict, string key, R defaultValue) =>
        dict.TryGetValue(key, out var value) && value is R result ? result : defaultValue;

    /// <summary>
    /// The converter also receives a stored null; only a missing key bypasses it.
    /// </summary>
    public static R GetOrDefault<R>(this IDictionary<string, object?> dict, string key, Func<object?, R> converter) =>
        dict.TryGetValue(key, out var value) ? converter(value) : default!;

    public static Integer2 GetInteger2(this IDictionary<string, object?> dict, string key) =>
        Integer2.Parse((string)dict[key]!);

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A stored null gives 0,
    /// and a value outside the int range throws.
    /// </summary>
    public static int GetNumeric(this IDictionary<string, object?> dict, string key) =>
        Convert.ToInt32(dict[key], Invariant);

    public static int GetNumericOrDefault(this IDictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var value) ? Convert.ToInt32(value, Invariant) : 0;

    /// <summary>The value's text form read as a whole number; a stored 3.5 or true is a format error.</summary>
    public static long GetLong(this IDictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var value)
            ? long.Parse(Convert.ToString(value, Invariant)!, NumberStyles.Integer, Invariant)
            : 0;

    public static float GetScalar(this IDictionary<string, object?> dict, string key) =>
        GetScalarOrDefault(dict, key);

    /// <summary>
    /// The default stands in for a missing key only; a stored null converts to 0 whatever default
    /// was passed.
    /// </summary>
    public static float GetScalarOrDefault(this IDictionary<string, object?> dict, string key,
        float defaultValue = 0f) =>
        dict.TryGetValue(key, out var value) ? Convert.ToSingle(value, Invariant) : defaultValue;

    public static long GetOrDefaultTime(this IDictionary<string, object?> dict, string key)
    {
        if (!dict.TryGetValue(key, out var value))
        {
            return 0;
        }
        return value is long time ? time : Convert.ToInt64(value, Invariant);
    }

    /// <summary>
    /// The stored value must be a string that names a member in the same letter case or holds its
    /// number; other text throws.
    /// </summary>
    public static T GetEnum<T>(this IDictionary<string, object?> dict, string key)
        where T : struct, Enum =>
        Enum.Parse<T>((string)dict[key]!);

    /// <summary>
    /// Going through text lets a stored number work as well: 2 becomes "2", which is parsed as the
    /// underlying value.
    /// </summary>
    public static T GetEnumOrDefault<T>(this IDictionary<string, object?> dict, string key)
        where T : struct, Enum =>
        dict.TryGetValue(key, out var value) ? Enum.Parse<T>(Convert.ToString(value, Invariant)!) : default;
}
