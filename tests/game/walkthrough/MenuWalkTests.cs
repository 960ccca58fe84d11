using Vardelin.Testing;

namespace Vardelin.Tests.Walkthrough;

/// <summary>A first start as a player makes it, by clicks and keys only, through every tab and popup.</summary>
public sealed class MenuWalkTests
{
    [Fact]
    public void A_new_player_signs_in_and_visits_every_tab_and_popup_and_the_back_key_never_strands_them()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");

        // The start screen and the sign-in choice.
        ann.WaitFor(() => ann.CanPress("Play"));
        ann.BackLeavesAWayOn();
        ann.Press("Play");
        ann.WaitFor(() => ann.CanPress("Play as a guest"));
        ann.BackLeavesAWayOn();
        ann.WaitFor(() => ann.CanPress("Play"));
        ann.Press("Play");
        ann.WaitFor(() => ann.CanPress("Play as a guest"));
        ann.Press("Play as a guest");
        ann.WaitFor(() => ann.CanPress("Play as guest"));
        ann.BackLeavesAWayOn();
        if (!ann.CanPress("Play as guest"))
        {
            ann.PressWhenShown("Play");
            ann.PressWhenShown("Play as a guest");
        }
        ann.PressWhenShown("Play as guest");
        ann.WaitFor(() => ann.Screen == "MainMenu" && ann.CanPress("Friends") && !ann.Busy);
        ann.ShowsNoRawKey();

        // Every tab of the menu, and the popups each opens.
        foreach (var tab in new[] { "Attributes", "Abilities", "Auras", "Special", "Basic", "Animal" })
        {
            ann.Press(tab);
            ann.ShowsNoRawKey();
        }
        ann.Press("Stage/ButtonBase");
        Assert.NotEqual("Fox", ann.ShownTexts.First(t => t is "Fox" or "Wolf" or "Lynx" or "Bear" or "Stag" or "Lion"));
        ann.Press("Friends");
        ann.Press("Add a friend");
        Assert.Contains("AddFriendPopup", ann.Popups);
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);
        ann.Press("Settings");
        ann.Press("Language");
        Assert.Contains("Русский", ann.ShownTexts);
        ann.Press("Options");
        ann.Press("Sign in");
        Assert.Contains("SocialNetworkLoginPopup", ann.Popups);
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);

        // The header's buttons: the shop from either currency, the offer, and the name's entry box.
        foreach (var (button, popup) in new[] { ("Gems/ButtonBase", "ShopPopup"), ("Points/ButtonBase", "ShopPopup"),
            ("Become VIP", "OfferPopup") })
        {
            ann.Press(button);
            Assert.Equal([popup], ann.Popups);
            ann.ShowsNoRawKey();
            ann.BackLeavesAWayOn();
            Assert.Empty(ann.Popups);
        }
        ann.Press("Nickname/ButtonBase");
        Assert.True(ann.CanPress("On-screen keyboard/Entry"));
        ann.BackLeavesAWayOn();
        Assert.False(ann.CanPress("On-screen keyboard/Entry"), "the back key cancels the entry box");

        // The map choice and its explanation of the modes: the back key closes that alone, then goes back.
        ann.Press("Play");
        Assert.Equal("SelectMapScreen", ann.Screen);
        ann.ShowsNoRawKey();
        ann.Press("SelectMapScreen/ButtonBase", nth: 1);
        Assert.Equal(["GameModeInfoPopup"], ann.Popups);
        ann.ShowsNoRawKey();
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);
        Assert.Equal("SelectMapScreen", ann.Screen);
        ann.BackLeavesAWayOn();
        Assert.Equal("MainMenu", ann.Screen);

        // On the bare menu the back key asks first: Stay, or the question's own back key, carries on; Quit quits.
        Assert.True(ann.BackAsksToQuit);
        ann.Back();
        ann.WaitFor(() => ann.IsShown("Quit Vardelin?"));
        Assert.Equal(["DialogPopup"], ann.Popups);
        Assert.False(ann.QuitAsked);
        ann.Press("Stay");
        Assert.Empty(ann.Popups);
        ann.BackLeavesAWayOn();
        Assert.Equal(["DialogPopup"], ann.Popups);
        ann.BackLeavesAWayOn();
        Assert.Empty(ann.Popups);
        ann.Back();
        ann.WaitFor(() => ann.IsShown("Quit Vardelin?"));
        ann.Press("Quit");
        Assert.True(ann.QuitAsked);
    }
}
