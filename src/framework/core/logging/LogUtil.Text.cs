using System;
using System.Globalization;
using System.Text.RegularExpressions;
using Stage;

namespace Vorn;

// No markup reaches any text: the rich-text helpers return their message unchanged.
public static partial class LogUtil
{
    private static readonly string[] ByteSuffixes = [" B", " KB", " MB", " GB", " TB", " PB", " EB"];

    public static string Bold(string message) => message;

    public static string Italics(string message) => message;

    public static string Sized(string message, int size) => message;

    public static string Colored(string message, string colorCode) => message;

    public static string Colored(string message, Colors color) => message;

    public static string Colored(string message, Color color) => message;

    public static string Colored(string message, Color32 color) => message;

    public static string ColoredRed(string message) => Colored(message, Color.Red);

    public static string ColoredOrange(string message) => Colored(message, new Color(0.95f, 0.3f, 0.1f));

    public static string BoldColored(string message, Colors color) => Bold(Colored(message, color));

    public static string BoldColored(string message, Color color) => Bold(Colored(message, color));

    public static string BoldColoredDebug(string message, Colors color) => BoldColored(message, color);

    public static string BoldColoredDebug(string message, Color color) => BoldColored(message, color);

    /// <summary>Removes each '&lt;' up to the nearest following '&gt;' on the same line.</summary>
    public static string StripHTML(string input) => Regex.Replace(input, "<.*?>", string.Empty);

    /// <summary>The stack traces of the exception and its first <paramref name="count"/> inner ones, deepest first.</summary>
    public static string ToFullStackTrace(Exception ex, int count)
    {
        ArgumentNullException.ThrowIfNull(ex);
        var text = ex.StackTrace ?? string.Empty;
        var inner = ex.InnerException;
        for (var i = 0; i < count && inner != null; i++, inner = inner.InnerException)
        {
            text = (inner.StackTrace ?? string.Empty) + text;
        }
        return text;
    }

    /// <summary>
    /// The count in the largest power of 1024 it reaches, to one decimal, in the user's culture: 1536 is "1.5 KB",
    /// or "1,5 KB" where the decimal mark is a comma.
    /// </summary>
    public static string FormatBytes(long byteCount)
    {
        if (byteCount == 0)
        {
            return "0" + ByteSuffixes[0];
        }
        var magnitude = Math.Abs((double)byteCount);
        var place = (int)Math.Floor(Math.Log(magnitude, 1024));
        var number = Math.Round(magnitude / Math.Pow(1024, place), 1, MidpointRounding.ToEven) * Math.Sign(byteCount);
        return number.ToString(CultureInfo.CurrentCulture) + ByteSuffixes[place];
    }
}
