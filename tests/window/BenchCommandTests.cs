namespace Window.Tests;

/// <summary>
/// The README's measurements, run by its commands: each finishes and ends with its figures. What the figures
/// are is for the README's table, not for a test: these only show that the commands as written work. Each
/// measurement is a class of its own, so test.sh can run it in the group that suits it: the battle steps its world
/// as fast as the processor allows and runs among the world-stepped tests, the others keep real time.
/// </summary>
public sealed class BenchCommandTests
{
    // A guard against a measurement that hangs, not a measure of its speed: the world-stepped ones take two or three
    // minutes of a core, and several times that on a machine whose cores are busy with other work.
    static readonly TimeSpan BenchBound = TimeSpan.FromMinutes(12);

    [Fact]
    public void The_battle_measurement_runs_as_the_readme_writes_it_and_prints_its_figures() =>
        Run("battle", "logic_ms_per_frame");

    /// <summary>Runs one measurement by the README's command and checks that it ends with its figure.</summary>
    internal static void Run(string name, string figure)
    {
        string readme = File.ReadAllText(Path.Combine(Repo.Root, "README.md"));
        Assert.Contains("`dotnet run --project bench -c Release -- NAME`", readme, StringComparison.Ordinal);
        string[] words = name.Split(' ');
        Assert.Contains($"`bench {words[0]}", readme, StringComparison.Ordinal);
        foreach (string option in words.Skip(1).Where(word => word.StartsWith("--", StringComparison.Ordinal)))
            Assert.Contains(option, readme, StringComparison.Ordinal);

        using var home = new TempFolder();
        var result = Shell.Run($"dotnet run --project bench -c Release -- {name}", home.Path, BenchBound);

        Assert.True(result.ExitCode == 0, $"bench {name} failed: {result.Output}{result.Error}");
        Assert.Matches($@"(?m)^{figure}: \d", result.Output);
    }
}

/// <summary>The start of the program to its start screen and into a battle, measured in real time.</summary>
public sealed class StartBenchCommandTests
{
    [Fact]
    public void The_start_measurement_runs_as_the_readme_writes_it_and_prints_its_figures() =>
        BenchCommandTests.Run("start", "seconds_to_start_screen");
}

/// <summary>The frames of the software renderer, drawn in real time.</summary>
public sealed class RenderBenchCommandTests
{
    [Fact]
    public void The_render_measurement_runs_as_the_readme_writes_it_and_prints_its_figures() =>
        BenchCommandTests.Run("render", "fps_low");
}

/// <summary>The soak's options as the README writes them, with a short run of a small crowd over real sockets.</summary>
public sealed class SoakBenchCommandTests
{
    [Fact]
    public void The_soak_runs_as_the_readme_writes_it_and_prints_its_figures() =>
        BenchCommandTests.Run("soak --minutes 0.5 --link poor --seed 7 --players 3", "logged_errors");
}
