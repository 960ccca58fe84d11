namespace Window.Tests;

/// <summary>Where the program can't start it says why in one line and exits non-zero, never crashing.</summary>
public sealed class RefusalTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public static TheoryData<string[], string> BadStarts => new()
    {
        { ["--frobnicate"], "--frobnicate" },
        { ["--server", "ftp://example.org"], "not a server address" },
        { ["--server", "host:99999"], "not a server address" },
        { [], "No display" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_bad_start_gives_one_line_and_a_non_zero_code(string[] options, string expected)
    {
        using var profile = new TempFolder();
        var result = RunningGame.RunToEnd(NoDisplay, ["--profile", profile.Path, .. options]);
        Refusals.AssertOneLine(result, expected);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_refused()
    {
        // Under a plain file no folder can be made, whoever runs the test (root ignores permission bits).
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "file");
        File.WriteAllText(file, "");

        var result = RunningGame.RunToEnd(NoDisplay, "--profile", Path.Combine(file, "profile"));

        Refusals.AssertOneLine(result, "can't be written");
        Assert.Equal(3, result.ExitCode);
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused()
    {
        using var x = XServer.With("-extension", "GLX");
        using var profile = new TempFolder();

        var result = RunningGame.RunToEnd(x.Environment, "--profile", profile.Path);

        Refusals.AssertOneLine(result, "no OpenGL 3.3");
    }

    [Fact]
    public void An_unreachable_display_is_refused()
    {
        using var profile = new TempFolder();
        var result = RunningGame.RunToEnd(new Dictionary<string, string?> { ["DISPLAY"] = ":4999" },
            "--profile", profile.Path);
        Refusals.AssertOneLine(result, "Can't reach the display :4999");
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var result = RunningGame.RunToEnd(NoDisplay, "--help");

        Assert.Equal(0, result.ExitCode);
        foreach (string option in new[] { "--profile", "--server", "--dev", "--chat-test", "--help" })
            Assert.Contains(option, result.Output, StringComparison.Ordinal);
    }
}

static class Refusals
{
    public static void AssertOneLine(ToolResult result, string expected)
    {
        Assert.NotEqual(0, result.ExitCode);
        Assert.InRange(result.ExitCode, 1, 127);
        string[] lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("Vardelin: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Equal("", result.Output.Trim());
    }
}
