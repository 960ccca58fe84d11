using Vardelin.Testing;

namespace Vardelin.Tests.Playthrough;

/// <summary>What a player does on the way through the game: walking, hunting, and going from arena to arena.</summary>
static class Play
{
    public static float Distance((float X, float Y, float Z) a, (float X, float Y, float Z) b) =>
        MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z)));

    /// <summary>The live mob nearest the local unit, or -1.</summary>
    public static int Nearest(TestClient player)
    {
        var here = player.Position;
        var best = -1;
        var nearest = float.MaxValue;
        foreach (var id in player.MobIds)
        {
            if (player.PositionOf(id) is not { } there || player.HealthOf(id) is not { Current: > 0 })
                continue;
            var distance = Distance(here, there);
            if (distance < nearest)
                (best, nearest) = (id, distance);
        }
        return best;
    }

    /// <summary>Leaves the battle for the menu and enters the arena of that button's text.</summary>
    public static void Enter(TestWorld world, TestClient player, string arena)
    {
        if (player.HasLocalUnit)
        {
            player.Tap("Escape");
            world.RunUntil(() => player.IsShown("Leave"));
            player.Click("Leave");
            world.RunUntil(() => player.State == "MainMenuGameState" && player.IsShown("Play"));
        }
        world.RunUntil(() =>
        {
            if (!player.IsShown(arena) && player.IsShown("Play"))
                player.Click("Play");
            world.Run(0.5);
            return player.IsShown(arena);
        });
        player.Click(arena);
        world.RunUntil(() => player.HasLocalUnit && player.ArenaName == arena && player.MobIds.Count > 0);
    }
}
