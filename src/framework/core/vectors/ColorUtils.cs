/*
 * Replaces a colour's alpha and writes colours as hex text.
 */
using System.Globalization;
using Stage;

namespace Vorn;

public static class ColorUtils
{
    public static Color SetAlpha(Color c, float alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>"#RRGGBB"; alpha is ignored.</summary>
    public static string ToRGBHex(Color c) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", _toByte(c.R), _toByte(c.G), _toByte(c.B));

    /// <summary>
    /// Clamps, then truncates instead of rounding: 0.5 gives 127.5, so 127, written 7F.
    /// </summary>
    private static byte _toByte(float f) => (byte)(MathUtil.Clamp(f, 0f, 1f) * 255f);
}
