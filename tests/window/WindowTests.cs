namespace Window.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(XServer x)
{
    [Fact]
    public void Opens_at_1280x720_under_a_graded_sky_and_quits_cleanly()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path).WaitForWindow();

        Assert.Equal((1280, 720), game.Size());
        var picture = game.WaitForPicture("window-sky", IsSky);
        Assert.True(IsSky(picture), $"no graded sky in {picture.Path}: top {Top(picture)}");
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void F11_switches_full_screen_on_and_off()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path).WaitForWindow();

        game.Press("F11");
        Assert.Equal((XServer.ScreenWidth, XServer.ScreenHeight),
            game.WaitForSize(size => size.Width == XServer.ScreenWidth));
        game.Press("F11");
        Assert.Equal((1280, 720), game.WaitForSize(size => size.Width == 1280));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_is_refused_in_one_line()
    {
        using var profile = new TempFolder();
        using var first = RunningGame.Start(x, profile.Path).WaitForWindow();

        var second = RunningGame.RunToEnd(x.Environment, "--profile", profile.Path);

        Refusals.AssertOneLine(second, "in use by another running copy");
        Assert.Equal(0, first.Quit());
    }

    /// <summary>The top of the window is sky blue, and it warms toward the bottom.</summary>
    static bool IsSky(Picture picture)
    {
        var top = Top(picture);
        var low = picture.Mean(0, picture.Height - 40, picture.Width, 20);
        return top.B > top.R + 40 && top.B > low.B && low.R > top.R;
    }

    static (int R, int G, int B) Top(Picture picture) => picture.Mean(0, 4, picture.Width, 20);
}
