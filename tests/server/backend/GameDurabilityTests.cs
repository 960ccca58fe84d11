using System.Diagnostics;
using System.Globalization;
using Vardelin.Content.Animals;
using Vardelin.Testing;

namespace Vardelin.Server.Tests.Backend;

/// <summary>A game client's side of a server that dies: its saved progress survives, and it signs in again.</summary>
public sealed class GameDurabilityTests : IDisposable
{
    // The buttons that lead from the start screen, or back from the menu, into the meadow, most specific first.
    private static readonly string[] WayIn = ["Play as guest", "Play as a guest", "OK", "Meadow", "Play"];

    private static readonly HashSet<string> BossKinds = [.. Bosses.All.Select(boss => boss.Name)];

    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-game-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Progress_the_backend_acknowledged_outlives_kills_and_the_player_plays_on_after_each()
    {
        const int Seed = 1603;
        var random = new Random(Seed);
        var server = ServerProcess.Start(_folder);
        var acknowledged = 0;
        try
        {
            using var world = TestWorld.Outside(server.Address);
            // While the server is down the game's calls fail, and it says so; that is the outage, not a fault.
            world.ExpectError("Cannot reach the backend");
            // A sign-in during the outage fails so too: it says so, and then the backend's report (checked below).
            world.ExpectError(LoginFailure);
            var ann = world.StartGame("ann");
            for (var kill = 0; kill < 2; kill++)
            {
                PlayIntoBattle(world, ann);
                Assert.True(ann.Progress.Experience >= acknowledged,
                    string.Create(CultureInfo.InvariantCulture,
                        $"seed {Seed}: after kill {kill} the account shows {ann.Progress.Experience} experience, "
)
                    + string.Create(CultureInfo.InvariantCulture, $"{acknowledged} were saved"));
                acknowledged = EarnAndSave(world, ann);
                // Kill at a random moment of further play, so a save may be on its way.
                HuntFor(world, ann, random.NextDouble() * 6);
                server.Kill();
                // The first outage lasts until the game has seen it and tried to sign in again. The second lasts
                // 3 s of play: whether the game's link to the rooms, whose timeout counts real time, has timed out
                // by then depends on how busy the machine is, and the game must come through either way.
                if (kill == 0)
                    StayDownUntilASignInFails(world);
                else
                    world.Run(3);
                server.Dispose();
                server = ServerProcess.Start(_folder, samePortsAs: server);
            }
            ann.Quit();

            // A fresh start from the same profile, so the same device, reads the account from the restarted server.
            var back = world.StartGame("ann");
            PlayIntoBattle(world, back);
            Assert.True(back.Progress.Experience >= acknowledged,
                string.Create(CultureInfo.InvariantCulture,
                    $"seed {Seed}: the restarted server holds {back.Progress.Experience} experience of {acknowledged}"));
            AssertSignInsFailedOnlyForTheOutage(world);
        }
        finally
        {
            server.Dispose();
        }
    }

    private const string LoginFailure = "Sembrix login failure";

    // Plays on against the dead server until the game has lost its link to the rooms and failed to sign in again.
    // The link's timeout counts real time, so the bound does too.
    private static void StayDownUntilASignInFails(TestWorld world)
    {
        var real = Stopwatch.StartNew();
        while (!world.Log.Any(line => line.Text.Contains(LoginFailure, StringComparison.Ordinal)))
        {
            if (real.Elapsed > TimeSpan.FromMinutes(2))
                throw new TimeoutException("The game did not try to sign in again while the server was down.");
            world.Run(0.1);
        }
    }

    // Each failed sign-in is followed by the backend's report, and that says the backend could not be reached: the
    // server was down. A sign-in the restarted server refused or left unanswered is a fault.
    private static void AssertSignInsFailedOnlyForTheOutage(TestWorld world)
    {
        var errors = world.Log.Where(line => line.Severity == LogSeverity.Error).ToList();
        for (var i = 0; i < errors.Count; i++)
        {
            if (!errors[i].Text.Contains(LoginFailure, StringComparison.Ordinal))
                continue;
            var report = errors.Skip(i + 1).FirstOrDefault(line => line.Client == errors[i].Client);
            Assert.True(report.Text?.Contains("Cannot reach the backend", StringComparison.Ordinal) == true,
                "a sign-in failed with the server up: " + report);
        }
    }

    // Signs in or comes back from the menu as a player does, until the player's unit stands in the meadow.
    private static void PlayIntoBattle(TestWorld world, TestClient player) =>
        world.RunUntil(() =>
        {
            if (player.State == "BattleArenaGameState" && player.HasLocalUnit)
                return true;
            if (!player.Busy && player.State is "MainMenuGameState" or "ConnectGameState"
                && WayIn.FirstOrDefault(player.IsShown) is { } button)
                player.Click(button);
            world.Run(0.25);
            return false;
        }, worldSeconds: 120);

    // Hunts until the kills have paid and the backend has acknowledged every change; the experience it then holds.
    private static int EarnAndSave(TestWorld world, TestClient player)
    {
        var before = player.Progress.Experience;
        world.RunUntil(() =>
        {
            HuntFor(world, player, 0.3);
            return player.Progress.Experience > before;
        }, worldSeconds: 120);
        world.RunUntil(() => !player.HasUnsavedData, worldSeconds: 30);
        return player.Progress.Experience;
    }

    private static void HuntFor(TestWorld world, TestClient player, double seconds)
    {
        var end = world.Clock.Now + seconds;
        do
        {
            if (!player.IsDead && Prey(player) is var mob and >= 0)
                player.PlaceBeside(mob, 1.5f);
            player.Tap("F");
            world.Run(0.1);
        }
        while (world.Clock.Now < end);
    }

    // The nearest living mob that is not a boss: a new fox loses to a boss, and a corpse pays nothing.
    private static int Prey(TestClient player)
    {
        var (x, _, z) = player.Position;
        return player.MobKinds.Where(mob => !BossKinds.Contains(mob.Kind))
            .Select(mob => (mob.Id, At: player.PositionOf(mob.Id), Health: player.HealthOf(mob.Id)))
            .Where(mob => mob.At is not null && mob.Health is { Current: > 0 })
            .OrderBy(mob => MathF.Pow(mob.At!.Value.X - x, 2) + MathF.Pow(mob.At!.Value.Z - z, 2))
            .Select(mob => mob.Id).DefaultIfEmpty(-1).First();
    }
}
