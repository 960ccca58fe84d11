using Sembrix;

namespace Vardelin.Server.Tests.Backend;

public sealed class DurabilityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_acknowledged_write_is_lost_when_the_server_is_killed()
    {
        var acknowledged = new List<(int Player, string Key)>();
        using (var server = ServerProcess.Start(_folder))
        {
            var players = Enumerable.Range(0, 4).Select(i => Login(server.Address, i)).ToArray();
            for (var key = 0; key < 100; key++)
                for (var player = 0; player < players.Length; player++)
                {
                    var (who, name) = (player, $"k{key}");
                    players[player].UpdateUserData(
                        new UpdateUserDataRequest { Data = new() { [name] = "v" } },
                        _ => acknowledged.Add((who, name)), _ => { });
                }
            // Kill while writes are still arriving, so that some are cut off half way.
            Calls.Frames(() => acknowledged.Count >= 100, players);
            server.Kill();
            foreach (var player in players)
            {
                player.Service();
                player.Dispose();
            }
        }

        using var restarted = ServerProcess.Start(_folder);
        for (var player = 0; player < 4; player++)
        {
            using var client = Login(restarted.Address, player);
            var stored = client.Call<UserDataResult>((ok, fail) => client.GetUserData(new GetUserDataRequest(), ok, fail));
            foreach (var (_, key) in acknowledged.Where(write => write.Player == player))
                Assert.True(stored.Data.ContainsKey(key), $"Player {player} lost {key}.");
        }
        Assert.InRange(acknowledged.Count, 100, 399);
    }

    [Fact]
    public void Alone_the_server_prints_its_address_and_stops_cleanly_on_ctrl_c()
    {
        using var server = ServerProcess.Start(_folder);
        using (var client = Login(server.Address, 0))
            Assert.NotNull(client.PlayerId);

        Assert.Equal(0, server.Interrupt());
        Assert.Matches(@"^Backend http://127\.0\.0\.1:\d+, rooms udp \d+, chat udp \d+$", server.Lines[0]);
        Assert.Contains("Stopped.", server.Lines);
    }

    private static SembrixClient Login(Uri address, int player)
    {
        var client = new SembrixClient(new SembrixSettings(address) { Timeout = TimeSpan.FromSeconds(10) });
        client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(
            new LoginWithDeviceRequest { DeviceId = $"device {player}", CreateAccount = true }, ok, fail));
        return client;
    }
}
