using System.Diagnostics;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>What the window's start asks of an X server, and what it says when the window library is refused.</summary>
public sealed class DisplayStartTests
{
    // The window library's own line once its window and context are made.
    const string WindowMade = "DISPLAY: Device initialized successfully";

    [Fact]
    public void The_window_opens_on_an_X_server_that_ends_when_its_last_client_leaves()
    {
        // Such a server also stands for one that resets when its last client leaves, as a bare Xvfb does: the
        // start-up check's own connection must not be that last client before the window library has connected.
        using var x = XServer.EndingWithItsLastClient();
        using var profile = new TempFolder();
        // With --dev the window library reports its start. No client of the test's own connects before that, as
        // its leaving would end the server too.
        using var game = RunningGame.Start(x, profile.Path, "--dev");
        var bound = Stopwatch.StartNew();
        while (!game.HasEnded && !game.Errors.Contains(WindowMade, StringComparison.Ordinal)
            && bound.Elapsed < TimeSpan.FromSeconds(60))
            Thread.Sleep(100);

        Assert.True(x.IsRunning && !game.HasEnded && game.Errors.Contains(WindowMade, StringComparison.Ordinal),
            "the window did not open: " + game.Errors);
        game.WaitForWindow();
        Assert.Equal(0, game.Quit());
    }

    [Theory]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to open display :7", "(X11: Failed to open display :7). ")]
    [InlineData(null, "The display refused the window. Check")]
    public void A_refused_window_names_the_window_librarys_reason(string? libraryError, string expected)
    {
        var line = LibraryLog.RefusalLine(libraryError);

        Assert.StartsWith("Vardelin: The display refused the window", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }
}
