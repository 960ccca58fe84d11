using System;
using System.Collections.Generic;
using System.Globalization;
using Stage;

namespace Vorn;

/// <summary>
/// The framework's one logging facility: every line goes to the engine console at info, warning or error level.
/// A class that logs keeps one prefix made by <see cref="CreateLogPrefix(string)"/> and writes with
/// <see cref="LogPrefix(string, string)"/>. The console links no line to its context object, so the context
/// arguments only keep the callers' form.
/// </summary>
public static partial class LogUtil
{
    /// <summary>When true, the helpers documented as silenced write nothing.</summary>
    public static bool LoggingDisabled;

    private static readonly string VeltoEditorPrefix = "[Log] ";
    private static readonly string VeltoEditorErrorPrefix = "[Error] ";
    private static readonly string VeltoEditorAssertFailPrefix = "[Assert Fail] ";
    private static readonly RTFFormatter _rtfFormatter = new();
    private static string? _debugMessagePrefix;
    private static readonly List<string> _debugMessageItems = [];

    /// <summary>The result of <see cref="CheckSwitch"/>.</summary>
    public enum Switch
    {
        Pass = 0,
        On = 1,
        Off = 2,
    }

    private static void Info(string line, bool silenced = true)
    {
        if (!(silenced && LoggingDisabled))
        {
            Log.Info(line);
        }
    }

    private static void Warning(string line, bool silenced = true)
    {
        if (!(silenced && LoggingDisabled))
        {
            Log.Warning(line);
        }
    }

    private static void Error(string line, bool silenced = true)
    {
        if (!(silenced && LoggingDisabled))
        {
            Log.Error(line);
        }
    }

    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The text between square brackets followed by one blank.</summary>
    public static string CreateLogPrefix(string text) => "[" + text + "] ";

    public static string CreateLogPrefix(string text, Colors color) => CreateLogPrefix(text);

    public static string CreateLogPrefix(string text, Color color) => CreateLogPrefix(text);

    /// <summary>If the flag is set, clears it and returns true.</summary>
    public static bool Check(ref bool flag)
    {
        if (!flag)
        {
            return false;
        }
        flag = false;
        return true;
    }

    /// <summary>A once-only latch: if the flag is clear, sets it and returns true.</summary>
    public static bool CheckFalse(ref bool flag)
    {
        if (flag)
        {
            return false;
        }
        flag = true;
        return true;
    }

    /// <summary>Reports when <paramref name="check"/> has just become true or false.</summary>
    public static Switch CheckSwitch(bool check, ref bool flag)
    {
        if (check == flag)
        {
            return Switch.Pass;
        }
        flag = check;
        return check ? Switch.On : Switch.Off;
    }
}
