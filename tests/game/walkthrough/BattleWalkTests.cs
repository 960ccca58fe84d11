using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Walkthrough;

/// <summary>A battle entered, played and left by clicks and keys, with every window of the battle screen.</summary>
public sealed class BattleWalkTests
{
    [Fact]
    public void A_player_opens_every_battle_window_levels_up_leaves_past_the_advert_and_buys_an_ability()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.SignInAsGuest(world, ann);
        ann.PressWhenShown("Play");
        ann.PressWhenShown("Meadow");
        ann.WaitFor(() => ann.HasLocalUnit && ann.CanPress("M"));
        ann.ShowsNoRawKey();

        // The tab menu with each of its tabs, opened and closed by Tab.
        ann.Tap("Tab");
        ann.WaitFor(() => ann.ShownTexts.Contains("Score"));
        foreach (var tab in new[] { "Skills", "Friends", "Attributes", "Scores" })
        {
            ann.Press(tab);
            ann.ShowsNoRawKey();
            // The tab menu covers the whole HUD but its own tabs: the ability buttons beside it lie under its dim.
            Assert.DoesNotContain(ann.Reachable, path => path.StartsWith("InGameScreen/AbilityButton", StringComparison.Ordinal));
        }
        // The scores are titled as the other tabs are: the tab's button and the title over the list.
        Assert.Equal(2, ann.ShownTexts.Count(text => text == "Scores"));
        // The back key closes the tab menu, as its close button does, and asks nothing.
        ann.BackLeavesAWayOn();
        Assert.DoesNotContain("Score", ann.ShownTexts);
        Assert.Empty(ann.Popups);
        ann.Tap("Tab");
        ann.WaitFor(() => ann.ShownTexts.Contains("Score"));
        ann.Tap("Tab");
        ann.WaitFor(() => !ann.ShownTexts.Contains("Score"));

        // The map, by its key, and closed by it as the tab menu is by Tab; the back key closes it too and asks
        // nothing more.
        ann.Tap("M");
        ann.WaitFor(() => ann.Popups.Contains("MapPopup"));
        ann.Tap("M");
        ann.WaitFor(() => ann.Popups.Count == 0 && ann.CanPress("M"));
        ann.Tap("M");
        ann.WaitFor(() => ann.Popups.Contains("MapPopup"));
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);

        // The chat's entry box: the back key cancels it and goes no further.
        ann.Press("Say");
        Assert.True(ann.CanPress("On-screen keyboard/Entry"));
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);

        // The back key asks whether to leave; Stay carries on.
        ann.BackLeavesAWayOn();
        Assert.Equal(["QuitPopup"], ann.Popups);
        ann.Press("Stay");
        Assert.Empty(ann.Popups);

        // Hunting to the next level.
        // One hunt at a time, each with its own bounds; a mob that wanders off or goes to another hunter is left.
        var until = world.Clock.Now + 900;
        while (ann.Progress.Level < 2 && world.Clock.Now < until)
        {
            // The reward for the last kill may still be on its way while the meadow waits for new mobs.
            ann.WaitFor(() => ann.MobIds.Count > 0 || ann.Progress.Level >= 2);
            if (ann.MobIds.Count > 0)
                Battle.Kill(world, ann, Battle.Weakest(ann));
            world.Run(0.5);
        }
        Assert.True(ann.Progress.Level == 2, $"{ann.Progress} on {ann.Screen}, in battle: {ann.HasLocalUnit}, dead: "
            + $"{ann.IsDead}; saw " + string.Join(" / ", ann.ShownTexts));

        // Leaving: a player without VIP sees the advert card, and the back key closes it without quitting.
        ann.BackLeavesAWayOn();
        ann.Press("Leave");
        ann.WaitFor(() => ann.AdvertShown);
        ann.ShowsNoRawKey();
        ann.BackLeavesAWayOn();
        ann.WaitFor(() => !ann.AdvertShown && ann.Screen == "MainMenu");

        // The new level opens the first ability, for gems; the next step costs more than are left, so its
        // button opens the shop.
        ann.PressWhenShown("Abilities");
        Assert.Contains("Level 0 of 5", ann.ShownTexts);
        ann.Press("Unlock");
        ann.WaitFor(() => ann.ShownTexts.Contains("Level 1 of 5") && !ann.Busy);
        ann.Press("Upgrade");
        Assert.Equal(["ShopPopup"], ann.Popups);
        ann.BackLeavesAWayOn();
        Assert.Contains("Level 1 of 5", ann.ShownTexts);
        ann.ShowsNoRawKey();
    }
}
