using System.Globalization;

namespace Window.Tests;

[Collection(DemoCollection.Name)]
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
        // A tap too short for any frame to see the key held must still count.
        game.Tap("F11");
        Assert.Equal((1280, 720), game.WaitForSize(size => size.Width == 1280));
    }

    [Fact]
    public void A_resized_window_is_drawn_whole()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path, "--dev").WaitForWindow();
        game.Press("F5");

        x.XDoTool("windowsize", game.Window, "900", "500");
        Assert.Equal((900, 500), game.WaitForSize(size => size.Width == 900));
        var picture = game.WaitForPicture("resized", shot => shot.Width == 900 && IsSky(shot)
            && RedPixels(shot).Count > 100);

        Assert.Equal((900, 500), (picture.Width, picture.Height));
        Assert.True(IsSky(picture) && RedPixels(picture).Count > 100, $"the resized picture is wrong: {picture.Path}");
        // The graded offscreen picture must follow the new size: the bottom corner shows ground, not black.
        var corner = picture.Mean(picture.Width - 20, picture.Height - 20, 16, 16);
        Assert.True(corner.G > 60, $"the bottom right corner is {corner}");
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

    [Fact]
    public void Plus_x_is_to_the_right_of_a_camera_looking_along_plus_z()
    {
        // The demo meadow's camera looks along +z; the red banner stands at +x, the green one at -x.
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path).WaitForWindow();

        var picture = game.WaitForPicture("axes", shot => RedPixels(shot).Count > 200);
        var red = RedPixels(picture);

        Assert.True(red.Count > 200, $"no red banner in {picture.Path}");
        Assert.All(red, px => Assert.True(px > picture.Width / 2, string.Create(CultureInfo.InvariantCulture,
            $"red at x {px}, left of the middle")));
    }

    [Fact]
    public void Names_stand_over_the_banners_in_light_letters_with_a_dark_edge()
    {
        // The demo names the red camp in a warm white just above its banner, and nothing else there is so light.
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path).WaitForWindow();

        var picture = game.WaitForPicture("world-text", shot => RedPixels(shot).Count > 200);
        var (left, top) = RedCorner(picture);
        int letters = 0, edge = 0;
        for (int y = Math.Max(0, top - 40); y < top - 2; y++)
        {
            for (int px = Math.Max(0, left - 50); px < Math.Min(picture.Width, left + 50); px++)
            {
                var (r, g, b) = picture[px, y];
                if (r >= 250 && g >= 225)
                    letters++;
                else if (r + g + b < 200 && r - b < 30)
                    edge++;
            }
        }

        Assert.True(letters > 30, string.Create(CultureInfo.InvariantCulture,
            $"{letters} letter pixels over the banner at ({left}, {top}) in {picture.Path}"));
        Assert.True(edge > 15, string.Create(CultureInfo.InvariantCulture,
            $"{edge} outline pixels over the banner at ({left}, {top}) in {picture.Path}"));
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void Each_quality_level_draws_the_lit_scene_and_the_grading_pass_switches_off()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.Start(x, profile.Path, "--dev").WaitForWindow();

        var low = game.WaitForPicture("quality-low", shot => IsSky(shot) && RedPixels(shot).Count > 200);
        game.Press("F5");
        var medium = game.WaitForPicture("quality-medium", shot => Differ(low, shot) > 0.01);
        game.Press("F5");
        var high = game.WaitForPicture("quality-high", shot => Differ(medium, shot) > 0.001);
        game.Press("F6");
        var plain = game.WaitForPicture("quality-high-no-grading", shot => Differ(high, shot) > 0.01);

        foreach (var picture in new[] { low, medium, high })
        {
            Assert.True(IsSky(picture), $"no sky in {picture.Path}");
            Assert.True(RedPixels(picture).Count > 200, $"no scene in {picture.Path}");
        }
        Assert.True(Differ(low, medium) > 0.01, "the shadow map of Medium changed nothing");
        Assert.True(Differ(medium, high) > 0.001, "High looks exactly like Medium");
        Assert.True(Differ(high, plain) > 0.01, "switching the grading pass off changed nothing");
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(profile.Path, "desktop.log")),
            StringComparison.Ordinal);
    }

    /// <summary>The x of every strongly red pixel.</summary>
    static List<int> RedPixels(Picture picture)
    {
        var found = new List<int>();
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int px = 0; px < picture.Width; px += 2)
            {
                var (r, g, b) = picture[px, y];
                if (r > 170 && g < 90 && b < 90)
                    found.Add(px);
            }
        }
        return found;
    }

    /// <summary>The upper left corner of the strongly red region.</summary>
    static (int X, int Y) RedCorner(Picture picture)
    {
        int left = picture.Width, top = picture.Height;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int px = 0; px < picture.Width; px++)
            {
                var (r, g, b) = picture[px, y];
                if (r > 170 && g < 90 && b < 90)
                    (left, top) = (Math.Min(left, px), Math.Min(top, y));
            }
        }
        return (left, top);
    }

    /// <summary>The share of pixels that differ clearly between two pictures of the same size.</summary>
    static double Differ(Picture a, Picture b)
    {
        int differing = 0, total = 0;
        for (int y = 0; y < a.Height; y += 2)
        {
            for (int px = 0; px < a.Width; px += 2)
            {
                var (ar, ag, ab) = a[px, y];
                var (br, bg, bb) = b[px, y];
                total++;
                if (Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb) > 24)
                    differing++;
            }
        }
        return differing / (double)total;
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
