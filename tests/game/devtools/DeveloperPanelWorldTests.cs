/*
 * Drives the developer panel in a running test world, in the menu and in a battle, and checks what
 * its buttons change. OpenGroup brings a group to the front, and Press or PressAll then push its
 * buttons by index and let the world run on a little. Results are read back through the client's
 * Agent as unit counts, account figures or a graphics state string. Groups are addressed by their
 * place in the bar, so the constants and GroupNames must keep the panel's order. The last test
 * covers the console and the log file instead.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.Devtools;

public sealed class DeveloperPanelWorldTests
{
    /// <summary>
    /// These are positions in the group bar, with 0 for the console. They must match GroupNames,
    /// where Tests comes before Graphics.
    /// </summary>
    const int Info = 1;
    const int Account = 2;
    const int Arena = 3;
    const int Abilities = 4;
    const int Mobs = 5;
    const int Graphics = 7;
    const int Tests = 6;

    static readonly string[] GroupNames = ["Console", "Info", "Account", "Arena", "Abilities", "Mobs", "Tests",
        "Graphics"];

    [Fact]
    public void Every_button_of_every_group_works_in_the_menu()
    {
        using var world = TestWorld.Start();
        // A windowless client has no sign-in dialog, so the facebook buttons end in a refused sign-in.
        world.ExpectError("No sign-in dialog is available.");
        var dev = world.StartDeveloperGame("dev");
        dev.PlayAsGuest();
        Assert.True(dev.Agent.HasPanel());

        // The rollout and the group bar are pressed through the immediate-mode GUI itself.
        dev.Agent.ClickPanelGrid(6f, 0f, 5f, 2f);
        Assert.True(dev.Agent.PanelShown());
        var names = dev.Agent.PanelGroupNames();
        Assert.Equal(8, names.Length);
        for (var i = 0; i < names.Length; i++)
            Assert.StartsWith(GroupNames[i], names[i], StringComparison.Ordinal);

        for (var group = 0; group < 8; group++)
        {
            OpenGroup(dev, group);
            Assert.Equal(group == 0, dev.Agent.ConsoleShown());
            // Account and Graphics are skipped here because their effects are measured separately
            // below. The arena buttons are skipped because pressing one leaves the menu that this
            // test is about.
            if (group is Account or Graphics)
                continue;
            PressAll(world, dev, group, except: group == Tests ? "Test arena" : null);
        }

        OpenGroup(dev, Account);
        Assert.Equal(1, Figures(dev)[0]);
        // Level 1 is the floor, so this press must change nothing.
        Press(world, dev, Account, "-1 Level");
        Assert.Equal(1, Figures(dev)[0]);
        var before = Figures(dev);
        // Reset is held back until the figures have been compared, so that it cannot disturb them.
        // The sweep does include "-1 Level", so the other buttons must outweigh it for the level
        // to rise.
        PressAll(world, dev, Account, except: "Reset");
        var after = Figures(dev);
        Assert.True(after[0] > before[0], "the level buttons and experience raise the level");
        // Levelling up brings gems and points of its own.
        Assert.True(after[1] >= before[1] + 1100, "the gems buttons add their gems");
        Assert.True(after[2] >= before[2] + 1100, "the points buttons add their points");
        // Figures 3 to 6 must each go up by exactly one, unlike the gems and points, which have
        // only a lower bound.
        Assert.All(Enumerable.Range(3, 4), a => Assert.Equal(before[a] + 1, after[a]));
        Press(world, dev, Account, "Reset");

        OpenGroup(dev, Graphics);
        var graphics = dev.Agent.PanelButtons(Graphics);
        Assert.Equal(5, graphics.Length);
        PressAll(world, dev, Graphics, except: null);
        Assert.True(dev.Agent.PanelWindows(true));
        Assert.False(dev.Agent.PanelShown());
    }

    [Fact]
    public void Every_button_of_every_group_works_in_a_battle()
    {
        using var world = TestWorld.Start();
        world.ExpectError("No sign-in dialog is available.");
        var dev = world.StartDeveloperGame("dev");
        dev.PlayAsGuest();
        OpenGroup(dev, Tests);
        Press(world, dev, Tests, "Test arena 1");
        // The state can change before the arena has any units, so the wait is for both; the unit
        // counts below need a populated arena.
        world.RunUntil(() => dev.State == "BattleArenaGameState" && dev.Agent.UnitCount() > 0);
        world.Run(1);

        var units = dev.Agent.UnitCount();
        OpenGroup(dev, Arena);
        Press(world, dev, Arena, "Create test player");
        Assert.Equal(units + 1, dev.Agent.UnitCount());

        OpenGroup(dev, Mobs);
        var mobs = dev.Agent.PanelButtons(Mobs);
        Assert.True(mobs.Length > 2, "the arena's mobs have buttons");
        Assert.StartsWith("SpawnBrain:", mobs[^2], StringComparison.Ordinal);
        Assert.StartsWith("ManyHealths: ", mobs[^1], StringComparison.Ordinal);
        units = dev.Agent.UnitCount();
        PressAll(world, dev, Mobs, except: null);
        // The last two buttons are switches and spawn nothing, while each one before them adds one
        // unit. With 12 buttons the count must grow by 10.
        Assert.Equal(units + mobs.Length - 2, dev.Agent.UnitCount());
        // Going to another group and back opens Mobs a second time, which must not add its buttons
        // again.
        OpenGroup(dev, Info);
        OpenGroup(dev, Mobs);
        Assert.Equal(mobs.Length, dev.Agent.PanelButtons(Mobs).Length);

        OpenGroup(dev, Abilities);
        PressAll(world, dev, Abilities, except: null);

        OpenGroup(dev, Graphics);
        var graphics = dev.Agent.PanelButtons(Graphics);
        // The battle has three more buttons than the five in the menu, in step with the three
        // scene objects that the state string reports.
        Assert.Equal(8, graphics.Length);
        // The state is four parts split by spaces: frame rate, quality, fog, and three
        // comma-separated flags for the objects. For example, "60 Low True True,True,True" must
        // become "30 Medium False False,False,False".
        var before = dev.Agent.GraphicsState();
        PressAll(world, dev, Graphics, except: "Resolution");
        var after = dev.Agent.GraphicsState();
        // Each switch flips once: the rate goes to 30, the quality one step on, fog and the three objects over.
        Assert.Equal("True True True", string.Join(' ', before.Split(' ')[3].Split(',')));
        Assert.Equal("30 " + NextQuality(before.Split(' ')[1]) + " " + !bool.Parse(before.Split(' ')[2])
            + " False,False,False", after);

        OpenGroup(dev, Tests);
        PressAll(world, dev, Tests, except: "Test arena");
        OpenGroup(dev, Arena);
        PressAll(world, dev, Arena, except: null);
        Assert.True(dev.Agent.PanelWindows(false));
        world.Run(1);
        OpenGroup(dev, Tests);
        Press(world, dev, Tests, "Enter lobby");
        world.RunUntil(() => dev.State == "MainMenuGameState");

        // The next arena brings objects of its own: the switches find them, and their buttons are not added twice.
        OpenGroup(dev, Tests);
        Press(world, dev, Tests, "Test arena 2");
        world.RunUntil(() => dev.State == "BattleArenaGameState" && dev.Agent.UnitCount() > 0);
        OpenGroup(dev, Info);
        OpenGroup(dev, Graphics);
        Assert.Equal(8, dev.Agent.PanelButtons(Graphics).Length);
        before = dev.Agent.GraphicsState();
        // The first arena's objects were switched off before it was left, so three True values
        // show that the switches now follow the new arena's objects.
        Assert.EndsWith("True,True,True", before, StringComparison.Ordinal);
        PressAll(world, dev, Graphics, except: "Resolution");
        Assert.EndsWith("False,False,False", dev.Agent.GraphicsState(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_from_many_threads_reach_the_console_and_only_a_developer_game_writes_a_log_file()
    {
        using var world = TestWorld.Start();
        var dev = world.StartDeveloperGame("dev");
        var ann = world.StartGame("ann");
        world.RunUntil(() => dev.IsShown("Play") && ann.IsShown("Play"));

        dev.Agent.LogFromThreads(4, 50);
        // Lines logged by worker threads are handed to the main thread at the next frame, so the
        // console is read only after one has run. Four threads with 50 lines each make 200.
        world.Frame();
        var lines = dev.Agent.ConsoleMessages();
        Assert.Equal(200, lines.Count(l => l.StartsWith("worker ", StringComparison.Ordinal)));

        var file = dev.Agent.LogFilePath();
        Assert.StartsWith(dev.ProfileFolder, file, StringComparison.Ordinal);
        Assert.Contains(" BEGIN ", File.ReadAllText(file), StringComparison.Ordinal);
        // An ordinary game must leave no log anywhere under its profile folder, and it reports an
        // empty path.
        Assert.Empty(Directory.GetFiles(ann.ProfileFolder, "*.log", SearchOption.AllDirectories));
        Assert.Equal("", ann.Agent.LogFilePath());
    }

    /// <summary>
    /// Follows the order in which the quality button steps; anything other than Low or Medium wraps
    /// round to Low.
    /// </summary>
    static string NextQuality(string quality) => quality switch
    {
        "Low" => "Medium",
        "Medium" => "High",
        _ => "Low",
    };

    /// <summary>
    /// Can be called whatever the panel shows, since it clicks only when the panel is hidden or
    /// another group is open. The final check catches a click that landed on the wrong cell.
    /// </summary>
    static void OpenGroup(TestClient dev, int group)
    {
        if (!dev.Agent.PanelShown())
            dev.Agent.ClickPanelGrid(6f, 0f, 5f, 2f);
        if (dev.Agent.PanelOpenGroup() != group)
            dev.Agent.ClickPanelGrid(11f + group * 70 / 8, 0f, 70f / 8, 2f);
        Assert.Equal(group, dev.Agent.PanelOpenGroup());
    }

    /// <summary>
    /// Labels are read once and buttons pressed by index, so this relies on the group keeping its
    /// button order while it is swept. The exception is a prefix, so "Test arena" skips each
    /// numbered arena.
    /// </summary>
    static void PressAll(TestWorld world, TestClient dev, int group, string? except)
    {
        var labels = dev.Agent.PanelButtons(group);
        for (var i = 0; i < labels.Length; i++)
        {
            if (except is not null && labels[i].StartsWith(except, StringComparison.Ordinal))
                continue;
            dev.Agent.PressPanelButton(group, i);
            world.Run(0.1);
        }
    }

    /// <summary>
    /// Needs the exact label, unlike the prefix match in PressAll, and looks up the index afresh on
    /// each call.
    /// </summary>
    static void Press(TestWorld world, TestClient dev, int group, string label)
    {
        var index = Array.IndexOf(dev.Agent.PanelButtons(group), label);
        Assert.True(index >= 0, label);
        dev.Agent.PressPanelButton(group, index);
        world.Run(0.1);
    }

    /// <summary>
    /// In the order the tests rely on: level, gems, points, then four more counters.
    /// </summary>
    static int[] Figures(TestClient dev) => dev.Agent.AccountFigures();
}
