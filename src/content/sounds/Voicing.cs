using System.Globalization;

namespace Vardelin.Content.Sounds;

/// <summary>
/// Places a chord's notes within a range, moving each voice as little as it can from the chord before.
/// </summary>
public static class Voicing
{
    /// <summary>
    /// Picks an inversion of the chord's pitch classes, stacked upwards inside [low, high]. With no chord before, it
    /// takes the one nearest the middle of the range.
    /// </summary>
    public static int[] Lead(IReadOnlyList<int> pitches, int[]? previous, int low, int high)
    {
        var classes = pitches.Select(pitch => ((pitch % 12) + 12) % 12).ToArray();
        int[]? best = null;
        var bestCost = double.MaxValue;
        for (var inversion = 0; inversion < classes.Length; inversion++)
        {
            for (var first = low; first < low + 12; first++)
            {
                if (first % 12 != classes[inversion])
                    continue;
                var voicing = Stack(classes, inversion, first);
                if (voicing[^1] > high)
                    continue;
                var cost = Cost(voicing, previous, (low + high) / 2.0);
                if (cost < bestCost)
                    (best, bestCost) = (voicing, cost);
            }
        }
        return best ?? throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
            $"The chord does not fit between {low} and {high}."));
    }

    private static int[] Stack(int[] classes, int inversion, int first)
    {
        var voicing = new int[classes.Length];
        voicing[0] = first;
        for (var i = 1; i < classes.Length; i++)
        {
            var next = voicing[i - 1] + 1;
            while (next % 12 != classes[(inversion + i) % classes.Length])
                next++;
            voicing[i] = next;
        }
        return voicing;
    }

    private static double Cost(int[] voicing, int[]? previous, double middle)
    {
        if (previous is null || previous.Length != voicing.Length)
            return Math.Abs(voicing.Average() - (previous?.Average() ?? middle));
        var cost = 0.0;
        for (var i = 0; i < voicing.Length; i++)
            cost += Math.Abs(voicing[i] - previous[i]);
        return cost;
    }
}
