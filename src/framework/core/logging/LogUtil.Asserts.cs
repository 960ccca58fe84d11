/*
 * Checks that report a failure through Error, which puts the assert prefix before the message and
 * leaves control with the caller. Callers must therefore still cope with the failed condition
 * themselves.
 */
using System.Globalization;
using Stage;

namespace Vorn;

// A failed check is logged at error level and execution goes on; nothing here throws.
public static partial class LogUtil
{
    public static void Assert(bool check, string text, EngineObject? context)
    {
        if (!check)
        {
            Error(VeltoEditorAssertFailPrefix + text);
        }
    }

    /// <summary>
    /// Passes silenced as false, so this form reports even while LoggingDisabled is set; the form
    /// that takes the check first is muted by it.
    /// </summary>
    public static void Assert(EngineObject? context, bool check, string text)
    {
        if (!check)
        {
            Error(VeltoEditorAssertFailPrefix + text, false);
        }
    }

    /// <summary>
    /// Only a null prefix falls back to the default; an empty one is kept. The format is expanded
    /// before LoggingDisabled is tested, and string.Format throws FormatException if a placeholder
    /// index has no argument.
    /// </summary>
    public static void LogFailedAssertFormat(string? prefix, string format, params object?[] args) =>
        Error((prefix ?? VeltoEditorAssertFailPrefix) + Format(format, args));

    public static void LogFailedAssertFormat(EngineObject? context, string? prefix, string format,
        params object?[] args) =>
        Error((prefix ?? VeltoEditorAssertFailPrefix) + Format(format, args));

#pragma warning disable IDE0051 // The private form of the assert family; nothing in the framework calls it yet.
    private static void _assertFormat(string format, params object?[] args) =>
        Error(VeltoEditorAssertFailPrefix + Format(format, args));
#pragma warning restore IDE0051

    /// <summary>Logs when the component is none or a destroyed engine object.</summary>
    public static void AssertComponentField<T>(EngineObject? context, object? component, string? fieldName)
    {
        // A destroyed engine object can still be a non-null reference, hence the IsAlive test. The
        // message names T, since a null component has no runtime type to ask.
        if (component == null || (component is EngineObject engineObject && !engineObject.IsAlive()))
        {
            Error(string.Format(CultureInfo.InvariantCulture, "{0} Component {1} for field{2} is null!", VeltoEditorAssertFailPrefix, typeof(T).Name,
                fieldName != null ? ":" + fieldName : " is null!"));
        }
    }
}
