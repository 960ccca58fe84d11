using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Walkthrough;

/// <summary>Buying each kind of thing the menus sell, by clicks only, and seeing the balance follow.</summary>
public sealed class PurchaseWalkTests
{
    [Fact]
    public void A_player_buys_points_vip_an_attribute_and_an_animal_and_the_header_follows()
    {
        using var world = TestWorld.Start(options => options.StartingGems = 1000);
        var ann = world.StartGame("ann");
        Battle.SignInAsGuest(world, ann);
        Assert.Equal((0, 1000), Balance(ann));

        // Points for gems in the shop.
        ann.PressWhenShown("Gems/ButtonBase");
        ann.Press("80");
        world.RunUntil(() => Balance(ann) == (1000, 920) && !ann.Busy);
        ann.ShowsNoRawKey();
        CloseEveryPopup(ann);

        // VIP from the offer: the offer's button goes, and the lion opens.
        ann.Press("Become VIP");
        ann.Press("150");
        world.Run(3);
        Assert.True(Balance(ann).Gems == 770, string.Join(" / ", ann.ShownTexts) + " :: " + string.Join(",", ann.Popups) + " :: " + string.Join(",", ann.Reachable));
        CloseEveryPopup(ann);
        Assert.True(ann.IsVip);
        Assert.False(ann.CanPress("Become VIP"));

        // An attribute with points.
        ann.Press("Attributes");
        var before = ann.ShownTexts.Count(t => t == "2");
        ann.Press("Price/ButtonBase");
        world.RunUntil(() => Balance(ann).Points < 1000 && !ann.Busy);
        Assert.True(ann.ShownTexts.Count(t => t == "2") > before, "the attribute shows its next level");
        CloseEveryPopup(ann);

        // An animal with gems: the lynx, two on from the fox.
        ann.Press("Animal");
        var gems = Balance(ann).Gems;
        ann.Press("Stage/ButtonBase", nth: 1);
        ann.Press("Stage/ButtonBase", nth: 1);
        Assert.Contains("Lynx", ann.ShownTexts);
        ann.Press("300");
        world.RunUntil(() => Balance(ann).Gems == gems - 300 && !ann.Busy);
        Assert.False(ann.CanPress("300"), "a bought animal has no price");
        CloseEveryPopup(ann);
        ann.ShowsNoRawKey();
    }

    /// <summary>The header's points and gems.</summary>
    static (int Points, int Gems) Balance(TestClient player)
    {
        var texts = player.ShownTexts;
        var name = texts.ToList().FindLastIndex(t => t.StartsWith("Player_", StringComparison.Ordinal));
        return (int.Parse(texts[name + 1], System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(texts[name + 2], System.Globalization.CultureInfo.InvariantCulture));
    }

    static void CloseEveryPopup(TestClient player)
    {
        for (var i = 0; i < 4 && player.Popups.Count > 0; i++)
            player.BackLeavesAWayOn();
        Assert.Empty(player.Popups);
    }
}
