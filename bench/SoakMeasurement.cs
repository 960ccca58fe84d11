using System.Diagnostics;
using System.Globalization;
using Vardelin.Testing.Stress;

namespace Bench;

/// <summary>
/// Eight real clients fight in one meadow with seeded random input for the given minutes of game time, while
/// players leave, come back and lose their links and the master hands over; then the crowd quiets and is checked.
/// Options: --minutes N (1), --link clear|light|poor|bad (clear), --seed N (a fresh one), --players N (8).
/// A crowd that never quiets down again (a player kept out of the battle) prints diverged_units -1.
/// </summary>
internal sealed class SoakMeasurement : IMeasurement
{
    public string Name => "soak";

    public string Summary => "eight random players for N minutes; errors, disagreements and growth afterwards";

    public void Run(string[] arguments)
    {
        var minutes = Option(arguments, "--minutes", 1.0);
        var seed = (int)Option(arguments, "--seed", Environment.TickCount & 0xFFFF);
        var players = (int)Option(arguments, "--players", 8);
        var linkName = OptionText(arguments, "--link") ?? "clear";
        var link = ImpairedLinks.Named(linkName)
            ?? throw new ArgumentException($"Unknown link \"{linkName}\": clear, light, poor or bad.");
        Console.WriteLine(FormattableString.Invariant($"seed {seed}, {players} players, link {linkName}"));

        var real = Stopwatch.StartNew();
        var crowd = Crowd.Start(seed, players, link, sockets: true);
        var diverged = -1;
        var growth = new List<string>();
        CrowdMemory? early = null, late = null;
        try
        {
            crowd.Gather();
            crowd.Fill();
            crowd.Settle();
            early = CrowdMemory.Take(crowd);
            // In slices of a minute, so a long run reports that it is alive.
            for (var played = 0.0; played < minutes; played += 1)
            {
                crowd.Play(60 * Math.Min(1, minutes - played));
                Console.WriteLine(FormattableString.Invariant(
                    $"played {Math.Min(minutes, played + 1):F1} min of game time in {real.Elapsed.TotalMinutes:F1} min"));
            }
            var left = crowd.Settle();
            diverged = left.Count;
            foreach (var line in left.Take(20))
                Console.WriteLine("diverged " + line);
            late = CrowdMemory.Take(crowd);
            growth.AddRange(late.GrowthSince(early));
        }
        catch (Exception failure) when (failure is TimeoutException)
        {
            Console.WriteLine("failed: " + failure.Message);
        }
        var errors = crowd.World.UnexpectedErrors();
        foreach (var error in errors.Take(10))
            Console.WriteLine("error " + error);
        foreach (var line in growth)
            Console.WriteLine("grew " + line);
        Console.WriteLine("last events: " + string.Join("; ", crowd.Events.TakeLast(10)));
        try
        {
            crowd.Dispose();
        }
        catch (InvalidOperationException)
        {
            // Its errors are counted below already.
        }

        Figure.Print("seed", seed);
        Figure.Print("game_minutes", minutes);
        Figure.Print("real_minutes", real.Elapsed.TotalMinutes);
        Figure.Print("disturbances", crowd.Events.Count);
        Figure.Print("heap_early_mb", (early?.HeapBytes ?? 0) / 1e6);
        Figure.Print("heap_end_mb", (late?.HeapBytes ?? 0) / 1e6);
        Figure.Print("grown_counts", growth.Count);
        Figure.Print("logged_errors", errors.Count);
        Figure.Print("diverged_units", diverged);
    }

    static double Option(string[] arguments, string name, double fallback) =>
        OptionText(arguments, name) is { } text ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;

    static string? OptionText(string[] arguments, string name)
    {
        var at = Array.IndexOf(arguments, name);
        return at >= 0 && at + 1 < arguments.Length ? arguments[at + 1] : null;
    }
}
