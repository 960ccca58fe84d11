using Vardelin.Testing;

namespace Vardelin.Tests.Scenarios;

/// <summary>The steps a player takes from a first start into a battle, and in it.</summary>
static class Battle
{
    public static void SignInAsGuest(TestWorld world, TestClient player)
    {
        world.RunUntil(() => player.IsShown("Play"));
        player.Click("Play");
        world.RunUntil(() => player.IsShown("Play as a guest"));
        player.Click("Play as a guest");
        world.RunUntil(() => player.IsShown("Play as guest"));
        player.Click("Play as guest");
        world.RunUntil(() => player.IsShown("Friends") && !player.Busy);
    }

    public static void EnterMeadow(TestWorld world, TestClient player)
    {
        OpenMapChoice(world, player);
        player.Click("Meadow");
        world.RunUntil(() => player.HasLocalUnit);
    }

    /// <summary>Signs in as a guest and presses Play until the map choice shows the Meadow.</summary>
    public static void OpenMapChoice(TestWorld world, TestClient player)
    {
        SignInAsGuest(world, player);
        // The menu takes presses only once the sign-in has settled, so a player presses again.
        world.RunUntil(() =>
        {
            if (!player.IsShown("Meadow") && player.IsShown("Play"))
                player.Click("Play");
            world.Run(0.5);
            return player.IsShown("Meadow");
        });
    }

    /// <summary>The mob with the least health, the one a new player hunts first.</summary>
    public static int Weakest(TestClient player) =>
        player.MobIds.MinBy(id => player.HealthOf(id)?.Max ?? float.MaxValue);

    /// <summary>Stands beside the mob and presses F until it is gone from the battle.</summary>
    public static void Kill(TestWorld world, TestClient player, int mob)
    {
        world.RunUntil(() =>
        {
            if (!player.PlaceBeside(mob, 1.5f))
                return true;
            player.Tap("F");
            world.Run(0.3);
            return player.HealthOf(mob) is null or { Current: <= 0 };
        }, worldSeconds: 120);
    }
}
