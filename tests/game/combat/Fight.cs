using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Combat;

/// <summary>Players in one Meadow battle, away from the start's safe area, with the first one the master.</summary>
static class Fight
{
    public static TestClient[] Meadow(TestWorld world, params string[] names)
    {
        var players = new TestClient[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            players[i] = world.StartGame(names[i]);
            Battle.EnterMeadow(world, players[i]);
            var joined = i + 1;
            world.RunUntil(() => players[0].IsMaster && players.Take(joined)
                .All(p => p.Health.Max > 0 && p.PlayerIds.Count == joined && p.MobIds.Count > 0));
        }
        return players;
    }

    /// <summary>Sets every player down a little way from the weakest mob, out of the start's safe area.</summary>
    public static void LeaveTheStart(TestWorld world, params TestClient[] players)
    {
        var mob = Battle.Weakest(players[0]);
        for (var i = 0; i < players.Length; i++)
            players[i].PlaceBeside(mob, 12 + 2 * i);
        world.Run(0.5);
    }

    /// <summary>Runs until the given clients agree on every unit, and fails naming the units if they never do.</summary>
    public static void Agree(TestWorld world, params TestClient[] clients)
    {
        try
        {
            world.RunUntil(() => TestWorld.Divergence(clients).Count == 0, worldSeconds: 10);
        }
        catch (TimeoutException)
        {
            Assert.Fail("The clients disagree:\n" + string.Join("\n", TestWorld.Divergence(clients)));
        }
    }
}
