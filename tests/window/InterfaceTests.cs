using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The interface in the real window, worked with real mouse and key events: a button pressed by a click and by
/// its key, text typed in another alphabet, a list scrolled by the wheel, and the view at three window sizes.
/// </summary>
[Collection(InterfaceCollection.Name)]
public sealed class InterfaceTests : IDisposable
{
    // A display large enough for a 1920x1080 window.
    readonly XServer _x = XServer.With("-screen", "0", "1920x1080x24");

    public InterfaceTests() => Keymap.Add(_x, Keymap.Cyrillic);

    [Fact]
    public void Mouse_and_keys_press_a_button_type_into_a_field_and_scroll_a_list()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.StartInterfaceDemo(_x, profile.Path).WaitForWindow();
        var start = game.WaitForPicture("interface-start", HasPanel);
        Assert.True(HasPanel(start), $"no interface panel in {start.Path}");

        game.Click(170, 156);
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo button pressed 1"), "the click did not press");
        game.Press("f");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo button pressed 2"), "the F key did not press");

        game.Click(300, 236);
        Type("Лиса Fox");
        game.Press("Return");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo field: Лиса Fox"), "the typed text did not arrive: "
            + File.ReadAllText(Path.Combine(profile.Path, "desktop.log")));

        // Escape with nothing to type in is the back key; Enter presses the keyboard button and opens the entry
        // box, where Enter is done and Escape cancels, and neither goes on to the game.
        game.Press("Escape");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo back key"), "Escape was not the back key");
        game.Press("Return");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo keyboard opened"), "Enter did not open the keyboard");
        var open = game.WaitForPicture("interface-keyboard", shot => Meadow(shot) < Meadow(start) * 0.7);
        Assert.True(Meadow(open) < Meadow(start) * 0.7, $"the entry box does not cover the view: {open.Path}");
        Type("Hi Лис");
        game.Press("Return");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo keyboard done: Hi Лис"), "the entry was not done: "
            + File.ReadAllText(Path.Combine(profile.Path, "desktop.log")));
        game.Press("Return");
        Assert.True(WaitForCount(profile.Path, "Demo keyboard opened", 2), "no second entry box: "
            + File.ReadAllText(Path.Combine(profile.Path, "desktop.log")));
        game.Press("Escape");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo keyboard Canceled"), "Escape did not cancel");
        game.Press("f");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo button pressed 3"), "the keys stayed muted");
        // Presses shorter than a slow frame, which the window alone never sees, still land, each once.
        _x.XDoTool("mousemove", "--window", game.Window, "170", "156", "sleep", "0.2");
        for (int i = 0; i < 5; i++)
            _x.XDoTool("mousedown", "1", "sleep", "0.06", "mouseup", "1", "sleep", "0.3");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo button pressed 8"),
            $"a short press was lost: {Count(profile.Path, "Demo button pressed")} presses");
        Assert.False(RunningGame.WaitForLog(profile.Path, "Demo button pressed 9", TimeSpan.FromSeconds(1)),
            "a short press counted twice");
        Assert.Equal((1, 2), (Count(profile.Path, "Demo back key"), Count(profile.Path, "Demo keyboard opened")));

        Assert.Equal(5, game.ScrollDown(300, 450, 5));
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo list at 0."), "the wheel did not scroll the list");
        // The immediate-mode panel's rollout button, at columns 46 to 51 and rows 1 to 3 of an 80 by 40 grid.
        game.Click(776, 36);
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo panel shown"), "the rollout button did not open");
        var done = game.WaitForPicture("interface-1280x720",
            shot => LaidOut(shot) is null && Differ(start, shot) > 0.002);
        Assert.True(Differ(start, done) > 0.002, $"nothing changed on screen: {done.Path}");
        Assert.Null(LaidOut(done));

        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768) })
        {
            // Moved to the corner first: the screen only shows, and a picture only holds, what lies on it.
            _x.XDoTool("windowmove", game.Window, "0", "0");
            _x.XDoTool("windowsize", game.Window, string.Create(CultureInfo.InvariantCulture,
                $"{width}"), string.Create(CultureInfo.InvariantCulture, $"{height}"));
            game.WaitForSize(size => size == (width, height));
            var picture = game.WaitForPicture(string.Create(CultureInfo.InvariantCulture,
                $"interface-{width}x{height}"), shot => LaidOut(shot) is null);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.Null(LaidOut(picture));
        }
        Assert.Equal(0, game.Quit());
        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(profile.Path, "desktop.log")),
            StringComparison.Ordinal);
    }

    [Fact]
    public void Letters_and_keys_that_reach_one_frame_together_keep_their_order()
    {
        using var profile = new TempFolder();
        using var game = RunningGame.StartInterfaceDemo(_x, profile.Path).WaitForWindow();
        Assert.True(HasPanel(game.WaitForPicture("together-start", HasPanel)), "no interface panel");
        game.Press("Return");
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo keyboard opened"), "Enter did not open the keyboard");

        // Letters and the Enter after them, all before the next frame: the letters belong to the entry.
        game.WhilePaused(() =>
        {
            _x.XDoTool("type", "--delay", "30", "ab");
            _x.XDoTool("key", "Return");
        });
        Assert.True(RunningGame.WaitForLog(profile.Path, "Demo keyboard done: ab"), "the letters came after Enter: "
            + File.ReadAllText(Path.Combine(profile.Path, "desktop.log")));

        // Enter held into a frame, then let go and pressed again before the next: a second press, which ends
        // the entry box the first one opened.
        _x.XDoTool("keydown", "Return");
        Assert.True(WaitForCount(profile.Path, "Demo keyboard opened", 2), "a held Enter did not open the keyboard");
        game.WhilePaused(() => _x.XDoTool("keyup", "Return", "key", "Return"));
        Assert.True(WaitForCount(profile.Path, "Demo keyboard done", 2), "the second press was lost: "
            + File.ReadAllText(Path.Combine(profile.Path, "desktop.log")));
        Assert.Equal(0, game.Quit());
    }

    // The demo's dark panel and list stand at the left, whatever the window's size, and cover the meadow there.
    static bool HasPanel(Picture shot)
    {
        var (r, g, b) = shot.Mean(shot.Width / 20, shot.Height * 55 / 100, shot.Width / 40, shot.Height / 20);
        return r < 70 && g < 70 && b < 80;
    }

    /// <summary>
    /// Null when the picture shows the demo laid out for its real size, else what is wrong. The canvas scales its
    /// 1280x720 layout by the geometric mean of the two ratios, so the panel at (40, 40), 520 by 620 units, has a
    /// dark lower right corner at that scale and meadow just past its right edge; the meadow reaches every corner.
    /// </summary>
    static string? LaidOut(Picture shot)
    {
        float scale = MathF.Sqrt(shot.Width / 1280f * (shot.Height / 720f));
        int At(float units) => (int)(units * scale);
        var inside = shot.Mean(At(480), At(636), At(40), At(16));
        if (inside.R > 70 || inside.G > 70 || inside.B > 80)
            return string.Create(CultureInfo.InvariantCulture,
                $"no panel corner at {At(480)},{At(636)} in {shot.Path}");
        var beside = shot.Mean(At(575), At(400), At(30), At(40));
        if (beside.R < 70 && beside.G < 70 && beside.B < 80)
            return string.Create(CultureInfo.InvariantCulture,
                $"the panel reaches past {At(575)},{At(400)} in {shot.Path}");
        foreach (var (x, y) in new[] { (0, 0), (shot.Width - 16, 0), (0, shot.Height - 16),
            (shot.Width - 16, shot.Height - 16) })
        {
            if (shot.Mean(x, y, 16, 16) == (0, 0, 0))
                return string.Create(CultureInfo.InvariantCulture,
                    $"black at {x},{y}: the picture does not fill the window in {shot.Path}");
        }
        return null;
    }

    // The Cyrillic letters lie on keys of their own (see Keymap), so they are typed as the Latin ones are.
    void Type(string text) => _x.XDoTool("type", "--delay", "100", text);

    // The brightness of the meadow at the right of the view, which the entry box's shade darkens.
    static double Meadow(Picture shot)
    {
        var (r, g, b) = shot.Mean(shot.Width * 3 / 4, shot.Height / 2, shot.Width / 10, shot.Height / 10);
        return r + g + b;
    }

    static int Count(string profile, string text)
    {
        using var stream = new FileStream(Path.Combine(profile, "desktop.log"), FileMode.Open, FileAccess.Read,
            FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        int count = 0;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.Contains(text, StringComparison.Ordinal))
                count++;
        }
        return count;
    }

    static bool WaitForCount(string profile, string text, int count)
    {
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (Count(profile, text) < count && deadline.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(200);
        return Count(profile, text) >= count;
    }

    static double Differ(Picture a, Picture b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1;
        long changed = 0;
        for (int y = 0; y < a.Height; y += 2)
        {
            for (int x = 0; x < a.Width; x += 2)
            {
                if (a[x, y] != b[x, y])
                    changed++;
            }
        }
        return changed / (a.Width * a.Height / 4.0);
    }

    public void Dispose() => _x.Dispose();
}
