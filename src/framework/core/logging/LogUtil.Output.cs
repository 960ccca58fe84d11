/*
 * Puts a prefix before each text and hands the line to Info, Warning or Error, which test
 * LoggingDisabled. Formatting and joining happen before that test, so a muted call still pays for
 * them. DebugLogPrefixBegin, DebugLogAdd and DebugLogEnd build one line over several calls, in
 * that order, through the static _debugMessagePrefix and _debugMessageItems. Only one such line
 * can be under construction at a time.
 */
using System;
using System.Globalization;
using Stage;

namespace Vorn;

// Which helpers LoggingDisabled silences is part of their contract: the ones passing silenced: false stay loud.
public static partial class LogUtil
{
    public static void DebugLog(string text) => Info(VeltoEditorPrefix + text);

    public static void DebugLog(string text, EngineObject? context) => Info(VeltoEditorPrefix + text);

    /// <summary>
    /// Stays loud under LoggingDisabled, unlike the form that takes the text first, so swapping the
    /// argument order changes when the line appears.
    /// </summary>
    public static void DebugLog(EngineObject? context, string text) => Info(VeltoEditorPrefix + text, false);

    /// <summary>
    /// Taking a FormattableString keeps the arguments apart from the format, so _rtfFormatter can
    /// act as format provider for them; a plain string parameter would receive finished text.
    /// </summary>
    public static void DebugLog2(FormattableString formattable) =>
        Info(VeltoEditorPrefix + formattable.ToString(_rtfFormatter));

    /// <summary>
    /// The text is a composite format here: a literal brace must be doubled, or string.Format
    /// throws.
    /// </summary>
    public static void DebugLogFormat(string text, params object?[] args) => Info(VeltoEditorPrefix + Format(text, args));

    public static void DebugLogFormat(string text, object? arg) => Info(VeltoEditorPrefix + string.Format(CultureInfo.InvariantCulture, text, arg));

    /// <summary>
    /// The text is not run through Format, so braces print as they stand. The line ignores
    /// LoggingDisabled.
    /// </summary>
    public static void DebugLogFormat(EngineObject? context, string text) => Info(VeltoEditorPrefix + text, false);

    public static void DebugLogPrefix(string prefix, string text) => Info(prefix + text);

    public static void LogPrefix(string prefix, string text) => Info(prefix + text);

    /// <summary>A context that is no engine object is passed as none.</summary>
    public static void DebugLogPrefix(string prefix, string text, object? context) => Info(prefix + text);

    public static void DebugLogPrefix(EngineObject? context, string prefix, string text) => Info(prefix + text);

    public static void LogPrefix(EngineObject? context, string prefix, string text) => Info(prefix + text);

    /// <summary>The line begins with the context's short type name in square brackets.</summary>
    public static void LogWithTypePrefix(object? obj, string text, Colors? color = null)
    {
        // The cast throws InvalidCastException for an object that is no EngineObject. A null obj
        // passes and gives "[] " before the text. The color has no effect on the line.
        var context = (EngineObject?)obj;
        Info("[" + context?.GetType().Name + "] " + text);
    }

    public static void DebugLogWithTypePrefix(object? obj, string text, Colors? color = null) =>
        LogWithTypePrefix(obj, text, color);

    public static void DebugLogWarning(string text) => Warning(VeltoEditorPrefix + text);

    public static void DebugLogWarning(EngineObject? context, string text) => Warning(VeltoEditorPrefix + text);

    public static void DebugLogWarningPrefix(string prefix, string text, EngineObject? context) =>
        Warning(prefix + text, false);

    /// <summary>
    /// Ignores LoggingDisabled, whereas the two forms with an explicit prefix below obey it.
    /// </summary>
    public static void DebugLogWarningFormat(string text, params object?[] args) =>
        Warning(VeltoEditorPrefix + Format(text, args), false);

    public static void DebugLogWarningFormatPrefix(string prefix, string text, params object?[] args) =>
        Warning(prefix + Format(text, args));

    public static void DebugLogWarningFormatPrefix(EngineObject? context, string prefix, string text,
        params object?[] args) =>
        Warning(prefix + Format(text, args));

    public static void DebugLogError(string text) => Error(VeltoEditorErrorPrefix + text);

    public static void DebugLogError(string text, EngineObject? context) => Error(VeltoEditorErrorPrefix + text);

    public static void DebugLogErrorPrefix(string prefix, string text, EngineObject? context) => Error(prefix + text);

    /// <summary>Writes nothing.</summary>
    public static void DebugLogError(EngineObject? context, string text)
    {
    }

    /// <summary>Writes nothing.</summary>
    public static void DebugLogErrorPrefix(EngineObject? context, string prefix, string text)
    {
    }

    /// <summary>Writes nothing.</summary>
    public static void DebugEmpty()
    {
    }

    /// <summary>Starts a line assembled from several calls.</summary>
    public static void DebugLogPrefixBegin(EngineObject? context, string prefix)
    {
        // Beginning again discards items left by a line that was never ended; without the Clear
        // they would lead the new line.
        _debugMessagePrefix = prefix;
        _debugMessageItems.Clear();
    }

    /// <summary>
    /// Items collect even while LoggingDisabled is set, until DebugLogEnd or the next begin clears
    /// them.
    /// </summary>
    public static void DebugLogAdd(EngineObject? context, string message) => _debugMessageItems.Add(message);

    /// <summary>Writes the collected items as one line; nothing when none were added since the last line.</summary>
    public static void DebugLogEnd(EngineObject? context, string separator)
    {
        if (_debugMessageItems.Count == 0)
        {
            return;
        }
        // With prefix "[A] ", items "x" and "y" and separator ", " the line is "[A] x, y".
        var line = _debugMessagePrefix + string.Join(separator, _debugMessageItems);
        // Clears the items but keeps the prefix, so adding and ending again without a begin reuses
        // it. The items are gone even if Info then writes nothing.
        _debugMessageItems.Clear();
        Info(line);
    }
}
