using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Vardelin.Server.Rooms;

namespace Bench;

/// <summary>
/// A relay server in a process of its own, as it runs in play, so that the players' threads and garbage collections
/// do not fall on it. It lives until its standard input closes, then tells what it cost.
/// </summary>
internal sealed class RelayProcess : IDisposable
{
    private readonly Process _process;

    private RelayProcess(string kind)
    {
        Kind = kind;
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Bench.dll", the program names its assembly to the host.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(RelayProcess).Assembly.Location);
        foreach (var argument in new[] { "rooms", "--serve", kind })
            start.ArgumentList.Add(argument);
        _process = Process.Start(start) ?? throw new InvalidOperationException($"The {kind} server did not start");
        var line = _process.StandardOutput.ReadLine();
        if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var port))
            throw new InvalidOperationException($"The {kind} server said \"{line}\" instead of its port");
        Port = port;
    }

    public string Kind { get; }

    public int Port { get; }

    public static RelayProcess Start(string kind) => new(kind);

    /// <summary>Ends the server and returns its account of the processor time and collections it took.</summary>
    public string Finish()
    {
        _process.StandardInput.Close();
        var report = _process.StandardOutput.ReadToEnd().Trim();
        if (!_process.WaitForExit(10_000))
            _process.Kill();
        return report;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Finish();
        _process.Dispose();
    }

    /// <summary>The server's side: runs <paramref name="kind"/> until standard input closes.</summary>
    public static void Serve(string kind)
    {
        IDisposable server;
        int port;
        if (kind == "bare")
        {
            var bare = new BareRelay();
            (server, port) = (bare, bare.Port);
        }
        else
        {
            var rooms = new RoomServer(new RoomServerOptions { BindAddress = "127.0.0.1" }, new TrustingTickets(),
                TimeProvider.System, NullLogger<RoomServer>.Instance);
            rooms.Start();
            (server, port) = (rooms, rooms.Port);
        }

        Console.WriteLine(port.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        Console.In.ReadToEnd();
        server.Dispose();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        var paused = GC.GetTotalPauseDuration().TotalMilliseconds;
        var allocated = GC.GetTotalAllocatedBytes() / 1e6;
        var collections = GC.CollectionCount(0);
        Console.WriteLine(FormattableString.Invariant(
            $"{kind} server: {cpu:0} ms of CPU, {allocated:0} MB allocated, {collections} GCs, paused {paused:0} ms"));
    }

    /// <summary>Accepts any ticket as the user's own: the measurement is of the relay, not of signing in.</summary>
    private sealed class TrustingTickets : IRoomTickets
    {
        public bool TryRedeem(string ticket, out string userId)
        {
            userId = ticket;
            return true;
        }
    }
}
