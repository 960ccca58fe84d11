/*
 * Prints name-and-value lines in the invariant culture, with at most three decimals.
 */
namespace Bench;

internal static class Figure
{
    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));
}
