using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Walkthrough;

/// <summary>The player's own name and the game's settings, changed by clicks and keys.</summary>
public sealed class SettingsWalkTests
{
    [Fact]
    public void A_player_renames_themself_and_changes_language_region_and_quality()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.SignInAsGuest(world, ann);

        // The name, in the header's entry box: all of it replaced, Enter to keep it. One with spaces is refused,
        // and the box opens again on it.
        ann.PressWhenShown("Nickname/ButtonBase");
        Rename(ann, "Ann the Fox");
        ann.WaitFor(() => ann.ShownTexts.Contains("A name has 3 to 15 letters or digits."));
        ann.Press("OK");
        Assert.True(ann.CanPress("On-screen keyboard/Entry"));
        Rename(ann, "AnnTheFox");
        ann.WaitFor(() => ann.ShownTexts.Contains("AnnTheFox") && !ann.Busy);
        Assert.DoesNotContain(ann.ShownTexts, t => t.StartsWith("Player_", StringComparison.Ordinal));

        // The language: the menu speaks German at once, and English again.
        ann.PressWhenShown("Settings");
        ann.Press("Language");
        ann.Press("Deutsch");
        ann.WaitFor(() => ann.CanPress("Spielen"));
        ann.ShowsNoRawKey();
        ann.Press("English");
        ann.WaitFor(() => ann.CanPress("Play"));
        ann.Press("Options");

        // The region and the quality: each choice shows at once.
        ann.Press("USA");
        Assert.False(ann.CanPress("USA"), "the chosen region is the one that cannot be pressed");
        Assert.True(ann.CanPress("EU"));
        Assert.Contains("Low", ann.ShownTexts);
        ann.Press("FlipView/ButtonBase", nth: 1);
        Assert.Contains("Medium", ann.ShownTexts);
        ann.Press("FlipView/ButtonBase", nth: 1);
        Assert.Contains("High", ann.ShownTexts);
        ann.ShowsNoRawKey();

        // A second start on the same profile keeps them all.
        ann.Quit();
        var again = world.StartGame("ann");
        // A returning guest is signed in again by the start screen's Play alone.
        again.PressWhenShown("Play");
        again.PressWhenShown("Settings");
        Assert.Contains("AnnTheFox", again.ShownTexts);
        Assert.Contains("High", again.ShownTexts);
        Assert.False(again.CanPress("USA"));
    }

    /// <summary>Replaces the whole text of the open entry box and presses Enter.</summary>
    static void Rename(TestClient player, string name)
    {
        player.HoldKey("LeftControl");
        player.Tap("A");
        player.ReleaseKey("LeftControl");
        // Hands on a keyboard take a frame or more between keys.
        player.World.Frame();
        player.Type(name);
        player.Tap("Enter");
    }
}
