/*
 * Runs the server as a separate process, so that it can be killed or interrupted like a real one,
 * and checks what survives. The kill test floods it with writes, notes which were acknowledged,
 * kills it, then starts a second process on the same folder and compares. The other test checks
 * the lines it prints and its orderly stop.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Sembrix;

namespace Vardelin.Server.Tests.Backend;

public sealed class DurabilityTests : IDisposable
{
    /// <summary>
    /// Outlives any one server process, which is what lets a second one find the first one's data.
    /// The test framework builds a new instance for each test, so tests do not share it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_acknowledged_write_is_lost_when_the_server_is_killed()
    {
        // Values reuse the keys in turn: k7 gets 7, 57, 107 and on up to 1957, so later writes
        // replace earlier ones.
        const int Players = 4, Writes = 2000, Keys = 50;
        var acknowledged = new List<(int Player, string Key, int Value)>();
        using (var server = ServerProcess.Start(_folder))
        {
            var players = Enumerable.Range(0, Players).Select(i => Login(server.Address, i)).ToArray();
            for (var value = 0; value < Writes; value++)
                for (var player = 0; player < Players; player++)
                {
                    // Copied because the callbacks run later, when the loop variables have moved
                    // on.
                    var (who, key, written) = (player, string.Create(CultureInfo.InvariantCulture,
                        $"k{value % Keys}"), value);
                    players[player].UpdateUserData(
                        new UpdateUserDataRequest
                        {
                            Data = new()
                            {
                                [key] = string.Create(CultureInfo.InvariantCulture,
                            $"{written}")
                            }
                        },
                        _ => acknowledged.Add((who, key, written)), _ => { });
                }
            // Kill while writes are still arriving, so that some are cut off half way.
            Calls.Frames(() => acknowledged.Count >= 200, players);
            server.Kill();
            // One last pass takes in answers that arrived before the kill; the server promised
            // those writes as well.
            foreach (var player in players)
            {
                player.Service();
                player.Dispose();
            }
        }
        // The upper bound, 7999, demands that at least one write was cut off; had all been
        // answered, the kill would have tested nothing.
        Assert.InRange(acknowledged.Count, 200, Players * Writes - 1);

        using var restarted = ServerProcess.Start(_folder);
        for (var player = 0; player < Players; player++)
        {
            // The same device number leads back to the same account.
            using var client = Login(restarted.Address, player);
            var stored = client.Call<UserDataResult>((ok, fail) =>
                client.GetUserData(new GetUserDataRequest(), ok, fail));
            // Each client writes in order, so a key holds its last acknowledged value or a later one.
            foreach (var group in acknowledged.Where(write => write.Player == player).GroupBy(write => write.Key))
            {
                Assert.True(stored.Data.TryGetValue(group.Key, out var record), string.Create(CultureInfo.InvariantCulture,
                    $"Player {player} lost {group.Key}."));
                // If 7 and 57 were acknowledged for k7, a stored 57 or 107 passes and 7 fails. A
                // later value is fine: it was written but its answer never came.
                Assert.True(int.Parse(record.Value, CultureInfo.InvariantCulture) >= group.Max(write => write.Value),
                    string.Create(CultureInfo.InvariantCulture,
                        $"Player {player} lost the last write of {group.Key}."));
            }
        }
    }

    [Fact]
    public void Alone_the_server_prints_its_address_and_stops_cleanly_on_ctrl_c()
    {
        using var server = ServerProcess.Start(_folder);
        using (var client = Login(server.Address, 0))
            Assert.NotNull(client.PlayerId);

        Assert.Equal(0, server.Interrupt());
        // The room port may not be 0, while the chat port may.
        const string Ready = @"^Backend http://127\.0\.0\.1:\d+, rooms udp [1-9]\d*, chat udp \d+$";
        Assert.Contains(server.Lines, line => Regex.IsMatch(line, Ready));
        Assert.Contains("Stopped.", server.Lines);
    }

    private static SembrixClient Login(Uri address, int player)
    {
        var client = new SembrixClient(new SembrixSettings(address) { Timeout = TimeSpan.FromSeconds(10) });
        client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(
            new LoginWithDeviceRequest
            {
                DeviceId = string.Create(CultureInfo.InvariantCulture,
                $"device {player}"),
                CreateAccount = true
            }, ok, fail));
        return client;
    }
}
