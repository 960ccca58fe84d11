using System.Globalization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

// The parameter lines: the cooldown first, then up to five described parameters of the shown level.
public sealed partial class SkillDetailsPanel
{
    /// <summary>The shown text of a parameter, by its format word.</summary>
    public static string GetFormattedValue(ParameterDescription description)
    {
        var value = description.Value ?? "";
        var format = string.IsNullOrEmpty(description.Format) ? "" : description.Format.ToLowerInvariant();
        switch (format)
        {
            // Text that is not a number comes back unchanged, without a percent sign. "0.25"
            // becomes "25%"; a half rounds to the even neighbour, so "0.125" gives 12.5 and then
            // "12%".
            case "percents":
                if (!float.TryParse(value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number))
                    return value;
                var percent = System.MathF.Round(number * 100, System.MidpointRounding.ToEven);
                return percent.ToString("G7", CultureInfo.CurrentCulture) + "%";
            case "s":
            case "seconds":
                return value + "s";
            case "metres":
                return value + "m";
            default:
                return value;
        }
    }

    private void ShowParameters(PlayerAbilityData data, int levelIndex)
    {
        // An index past the last level gives null, which shows a cooldown of "0s" and empties the
        // other lines. A negative index must not arrive here; DetermineState turns it into 0.
        var level = levelIndex < data.Levels.Length ? data.Levels[levelIndex] : null;
        var cooldown = _parameterLines[0];
        cooldown.ParameterName.Key = LocIdCooldown;
        cooldown.ParameterValue.Text = (level?.Cooldown ?? 0).ToString("G7", CultureInfo.CurrentCulture) + "s";
        var descriptions = level?.ParameterDescriptions ?? [];
        for (var i = 1; i < _parameterLines.Count; i++)
        {
            var line = _parameterLines[i];
            if (i <= descriptions.Length)
            {
                line.ParameterName.Key = descriptions[i - 1].Name;
                line.ParameterValue.Text = GetFormattedValue(descriptions[i - 1]);
            }
            else
            {
                Clear(line);
            }
        }
    }

    private static void Clear(ParameterLineInformer line)
    {
        if (line.ParameterName.TargetText is { } label)
            label.Text = "";
        line.ParameterName.Key = "";
        line.ParameterValue.Text = "";
    }
}
