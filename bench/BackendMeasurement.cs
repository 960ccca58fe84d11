using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Sembrix;
using Vardelin.Server;

namespace Bench;

/// <summary>
/// 64 clients at once against the real backend on loopback: logins a second, then acknowledged (durable) player-data
/// writes a second, over plain one-row durable SQLite commits made in the same folder in the same run.
/// </summary>
internal sealed class BackendMeasurement : IMeasurement
{
    private const int Clients = 64;
    private static readonly TimeSpan Phase = TimeSpan.FromSeconds(8);

    public string Name => "backend";

    public string Summary => "logins and durable writes a second with 64 clients, against bare SQLite commits";

    public void Run(string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("vardelin-bench-").FullName;
        try
        {
            var bare = BareCommitsPerSecond(Path.Combine(folder, "bare.db"));
            var options = ServerOptions.Embedded(folder);
            options.Logging = _ => { };
            // The measurement is of the path, not of the per-player budget that slows down a flood.
            options.CallsPerSecond = 1_000_000;
            // So are the limits per address: every bench client comes from loopback, and each login makes an account.
            options.NewAccountsPerAddressPerHour = int.MaxValue;
            options.HttpConnectionsPerAddress = options.HttpConnections;
            var server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
            var clients = Enumerable.Range(0, Clients)
                .Select(_ => new SembrixClient(new SembrixSettings(server.BackendAddress))).ToArray();
            try
            {
                var logins = Drive(clients, (client, index, done) => client.LoginWithDevice(
                    new LoginWithDeviceRequest
                    {
                        DeviceId = string.Create(CultureInfo.InvariantCulture,
                        $"bench {index}"),
                        CreateAccount = true
                    },
                    _ => done(), error => throw new InvalidOperationException(error.GenerateErrorReport())));
                var writes = Drive(clients, (client, index, done) => client.UpdateUserData(
                    new UpdateUserDataRequest
                    {
                        Data = new()
                        {
                            [string.Create(CultureInfo.InvariantCulture,
                        $"k{index % 100}")] = string.Create(CultureInfo.InvariantCulture, $"{index}")
                        }
                    },
                    _ => done(), error => throw new InvalidOperationException(error.GenerateErrorReport())));
                Figure.Print("logins_per_s", logins);
                Figure.Print("writes_per_s", writes);
                Figure.Print("bare_commits_per_s", bare);
                Figure.Print("ratio_to_bare_commits", writes / bare);
            }
            finally
            {
                foreach (var client in clients)
                    client.Dispose();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Keeps one call in flight per client for the phase, servicing them as frames; calls a second.</summary>
    private static double Drive(SembrixClient[] clients, Action<SembrixClient, int, Action> call)
    {
        var completed = 0;
        var clock = Stopwatch.StartNew();
        void Next(SembrixClient client, int index)
        {
            if (clock.Elapsed < Phase)
                call(client, index, () =>
                {
                    completed++;
                    Next(client, index + Clients);
                });
        }
        for (var i = 0; i < clients.Length; i++)
            Next(clients[i], i);
        while (clients.Any(client => client.PendingCalls > 0))
        {
            foreach (var client in clients)
                client.Service();
            Thread.Sleep(0);
        }
        return completed / clock.Elapsed.TotalSeconds;
    }

    /// <summary>The plain baseline: one connection, one row, one durable commit after another.</summary>
    private static double BareCommitsPerSecond(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path}");
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; " +
                "CREATE TABLE rows (id INTEGER PRIMARY KEY, value TEXT NOT NULL);";
            setup.ExecuteNonQuery();
        }
        var commits = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Phase)
        {
            using var transaction = connection.BeginTransaction();
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO rows (value) VALUES ($value)";
            insert.Parameters.AddWithValue("$value", "v");
            insert.ExecuteNonQuery();
            transaction.Commit();
            commits++;
        }
        return commits / clock.Elapsed.TotalSeconds;
    }
}
