using Vardelin.Testing;

namespace Vardelin.Tests.Rooms;

public sealed class LeaveAfterFightTests
{
    [Fact]
    public void A_player_who_has_fought_every_kind_of_mob_in_the_meadow_leaves_to_the_menu()
    {
        using var world = TestWorld.Start();
        var ann = Rooms.SignIn(world, world.StartGame("ann"));
        Assert.Equal(19, ann.RaiseLevel(19));
        Rooms.EnterMeadow(world, ann);
        ann.Invulnerable(true);
        // The spawners fill the arena over its first seconds.
        world.Run(10);
        foreach (var kind in ann.MobKinds.Select(mob => mob.Kind).Distinct().ToList())
            Wound(world, ann, ann.MobKinds.First(m => m.Kind == kind).Id);

        ann.Tap("Escape");
        world.RunUntil(() => ann.IsShown("Leave the battle?"));
        ann.Click("Leave");
        try
        {
            world.RunUntil(() => ann.State == "MainMenuGameState" && ann.IsShown("Play"), worldSeconds: 60);
        }
        catch (TimeoutException stuck)
        {
            throw new TimeoutException(ann.State + ": " + string.Join(" | ", ann.ShownTexts), stuck);
        }
    }

    [Fact]
    public void A_leave_question_asked_again_while_a_slow_link_closes_the_battle_is_gone_from_the_menu()
    {
        using var world = TestWorld.Start();
        var link = world.Relay(world.Server.RoomPort, seed: 31);
        var ann = Rooms.InMeadowThrough(world, link, "ann");

        // The battle closes only once the room has let the player go, which a slow link holds up: Escape pressed
        // again meanwhile asks the question a second time.
        link.Conditions = new LinkConditions { Delay = TimeSpan.FromSeconds(1) };
        ann.Tap("Escape");
        world.RunUntil(() => ann.IsShown("Leave"));
        ann.Click("Leave");
        ann.Tap("Escape");
        Assert.Equal("BattleArenaGameState", ann.State);
        Assert.Equal(["QuitPopup"], ann.Popups);

        world.RunUntil(() => ann.State == "MainMenuGameState" && ann.IsShown("Play") && !ann.AdvertShown);
        Assert.Empty(ann.Popups);
        Assert.StartsWith("RootUI/Screens/MainScreen/", ann.ClickLandsOn("Play"), StringComparison.Ordinal);
    }

    /// <summary>Bites the mob until it is hurt, it is gone, or forty bites have missed.</summary>
    internal static void Wound(TestWorld world, TestClient player, int mob)
    {
        var before = player.HealthOf(mob);
        for (var bite = 0; bite < 40 && player.PlaceBeside(mob, 1.2f); bite++)
        {
            player.Tap("F");
            world.Run(0.3);
            if (player.HealthOf(mob) is not { } now || now.Current < before!.Value.Current)
                return;
        }
    }
}
