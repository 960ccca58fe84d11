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

    /// <summary>Runs until every client knows the unit, at full health: a copy's health comes with its state.</summary>
    public static void SeeWhole(TestWorld world, int unit, params TestClient[] clients) =>
        world.RunUntil(() => clients.All(c => c.HealthOf(unit) is { Max: > 0 } h && h.Current == h.Max));

    /// <summary>Runs until the condition holds, failing with the message of the moment if it does not in time.</summary>
    public static void Until(TestWorld world, Func<bool> condition, Func<string> message, double worldSeconds = 10)
    {
        try
        {
            world.RunUntil(condition, worldSeconds);
        }
        catch (TimeoutException)
        {
            Assert.Fail(message());
        }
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
