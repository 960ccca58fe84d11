/*
 * Compares vectors and quaternions with each type's own == operator, not with Equals as
 * Assert.Equal would, and fails with both values in the message, formatted the same under any
 * culture.
 */
using System.Globalization;
using Stage;

namespace Stage.Tests;

/// <summary>Assertions through the engine's tolerant equality, which is what callers of these types rely on.</summary>
internal static class Expect
{
    /// <summary>
    /// The message is an ordinary argument, so it is built on passing checks too.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(expected == actual, string.Create(CultureInfo.InvariantCulture,
            $"Expected {expected}, got {actual}"));

    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected == actual, string.Create(CultureInfo.InvariantCulture,
            $"Expected {expected}, got {actual}"));

    public static void Near(Vector4 expected, Vector4 actual) =>
        Assert.True(expected == actual, string.Create(CultureInfo.InvariantCulture,
            $"Expected {expected}, got {actual}"));

    public static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(expected == actual, string.Create(CultureInfo.InvariantCulture,
            $"Expected {expected}, got {actual}"));
}
