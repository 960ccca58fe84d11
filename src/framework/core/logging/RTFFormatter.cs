using System;
using System.Globalization;
using Stage;

namespace Vorn;

public static partial class LogUtil
{
    /// <summary>
    /// Formats arguments marked "!BOLD" or "!C(r,g,b)" through the rich-text helpers, so the result is the
    /// argument's own text; any other format is left to the default formatting.
    /// </summary>
    public class RTFFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? provider)
        {
            if (!ReferenceEquals(provider, this) || string.IsNullOrEmpty(format) || format[0] != '!')
            {
                // Null hands the argument back to its default formatting.
                return null!;
            }
            var text = arg?.ToString() ?? string.Empty;
            foreach (var item in format.ToUpperInvariant().TrimStart('!').Split(';'))
            {
                if (item == "BOLD")
                {
                    text = Bold(text);
                }
                else if (item.Length > 0 && item[0] == 'C')
                {
                    var parts = item.TrimStart('C', '(').TrimEnd(')').Split(',');
                    if (parts.Length == 3)
                    {
                        text = Colored(text, new Color(Part(parts[0]), Part(parts[1]), Part(parts[2]), 1f));
                    }
                }
            }
            return text;
        }

        private static float Part(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
    }
}
