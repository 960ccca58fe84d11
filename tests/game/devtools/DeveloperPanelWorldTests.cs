using Vardelin.Testing;

namespace Vardelin.Tests.Devtools;

public sealed class DeveloperPanelWorldTests
{
    const int Account = 2;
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
        Assert.True((bool)dev.Call("HasPanel")!);

        // The rollout and the group bar are pressed through the immediate-mode GUI itself.
        dev.Call("ClickPanelGrid", 6f, 0f, 5f, 2f);
        Assert.True((bool)dev.Call("PanelShown")!);
        var names = (string[])dev.Call("PanelGroupNames")!;
        Assert.Equal(8, names.Length);
        for (var i = 0; i < names.Length; i++)
            Assert.StartsWith(GroupNames[i], names[i], StringComparison.Ordinal);

        for (var group = 0; group < 8; group++)
        {
            OpenGroup(dev, group);
            Assert.Equal(group == 0, (bool)dev.Call("ConsoleShown")!);
            if (group is Account or Graphics)
                continue;
            PressAll(world, dev, group, except: group == Tests ? "Test arena" : null);
        }

        OpenGroup(dev, Account);
        Assert.Equal(1, Figures(dev)[0]);
        Press(world, dev, Account, "-1 Level");
        Assert.Equal(1, Figures(dev)[0]);
        var before = Figures(dev);
        PressAll(world, dev, Account, except: "Reset");
        var after = Figures(dev);
        Assert.True(after[0] > before[0], "the level buttons and experience raise the level");
        // Levelling up brings gems and points of its own.
        Assert.True(after[1] >= before[1] + 1100, "the gems buttons add their gems");
        Assert.True(after[2] >= before[2] + 1100, "the points buttons add their points");
        Assert.All(Enumerable.Range(3, 4), a => Assert.Equal(before[a] + 1, after[a]));
        Press(world, dev, Account, "Reset");

        OpenGroup(dev, Graphics);
        var graphics = (string[])dev.Call("PanelButtons", Graphics)!;
        Assert.Equal(5, graphics.Length);
        PressAll(world, dev, Graphics, except: null);
        Assert.True((bool)dev.Call("PanelWindows", true)!);
        Assert.False((bool)dev.Call("PanelShown")!);
    }

    static void OpenGroup(TestClient dev, int group)
    {
        if (!(bool)dev.Call("PanelShown")!)
            dev.Call("ClickPanelGrid", 6f, 0f, 5f, 2f);
        if ((int)dev.Call("PanelOpenGroup")! != group)
            dev.Call("ClickPanelGrid", 11f + group * 70 / 8, 0f, 70f / 8, 2f);
        Assert.Equal(group, (int)dev.Call("PanelOpenGroup")!);
    }

    static void PressAll(TestWorld world, TestClient dev, int group, string? except)
    {
        var labels = (string[])dev.Call("PanelButtons", group)!;
        for (var i = 0; i < labels.Length; i++)
        {
            if (except is not null && labels[i].StartsWith(except, StringComparison.Ordinal))
                continue;
            dev.Call("PressPanelButton", group, i);
            world.Run(0.1);
        }
    }

    static void Press(TestWorld world, TestClient dev, int group, string label)
    {
        var index = Array.IndexOf((string[])dev.Call("PanelButtons", group)!, label);
        Assert.True(index >= 0, label);
        dev.Call("PressPanelButton", group, index);
        world.Run(0.1);
    }

    static int[] Figures(TestClient dev) => (int[])dev.Call("AccountFigures")!;
}
