using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Vardelin.Protocol.Backend;

namespace Vardelin.Server.Tests.Backend;

/// <summary>The server's own program as a child process on loopback, with free ports and a given data folder.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private bool _disposed;

    private ServerProcess(Process process, string ready)
    {
        _process = process;
        // "Backend http://HOST:PORT, rooms udp PORT, chat udp PORT"
        var words = ready.Split(' ', ',');
        Address = new Uri(words[1]);
        RoomPort = int.Parse(words[5], CultureInfo.InvariantCulture);
        ChatPort = int.Parse(words[9], CultureInfo.InvariantCulture);
    }

    public Uri Address { get; }

    public int RoomPort { get; }

    public int ChatPort { get; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Starts on free ports, or on the ports of an earlier run, so that its clients find it again.</summary>
    public static ServerProcess Start(string dataFolder, ServerProcess? samePortsAs = null)
    {
        var (http, rooms, chat) = samePortsAs is { } earlier
            ? (earlier.Address.Port, earlier.RoomPort, earlier.ChatPort)
            : (KeepablePort(SocketType.Stream, ProtocolType.Tcp), KeepablePort(SocketType.Dgram, ProtocolType.Udp),
                KeepablePort(SocketType.Dgram, ProtocolType.Udp));
        // A program inherits an ignored SIGINT and keeps it ignored, as a shell's background job is meant to: a test
        // run from such a job would start a server that no Ctrl-C reaches. The server starts with SIGINT as a
        // terminal's prompt gives it.
        var restoreInterrupt = OperatingSystem.IsLinux();
        var start = new ProcessStartInfo(restoreInterrupt ? "env" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (restoreInterrupt)
        {
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add("dotnet");
        }
        foreach (var argument in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Server.dll"), "--Server:BindAddress=127.0.0.1",
            string.Create(CultureInfo.InvariantCulture, $"--Server:HttpPort={http}"),
            string.Create(CultureInfo.InvariantCulture, $"--Server:RoomPort={rooms}"),
            string.Create(CultureInfo.InvariantCulture, $"--Server:ChatPort={chat}"),
            $"--Server:DataFolder={dataFolder}",
            // The test's clients run on a clock faster than this server's, and so call and send faster than players.
            "--Server:CallsPerSecond=1000000", "--Server:RoomMessagesPerSecond=1000000",
        })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var ready = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var lines = new List<string>();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (lines)
                lines.Add(line.Data);
            if (line.Data.StartsWith("Backend http://", StringComparison.Ordinal))
                ready.TrySetResult(line.Data);
        };
        // What it says on its error stream is kept for a start that fails; after that nobody reads it.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null && !ready.Task.IsCompleted)
                lock (lines)
                    lines.Add(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var exited = process.WaitForExitAsync();
        if (Task.WaitAny([ready.Task, exited], TimeSpan.FromSeconds(30)) != 0)
        {
            var early = exited.IsCompleted;
            if (early)
                // The bounded wait returns before the last lines are read; this one drains them.
                process.WaitForExit();
            else
                process.Kill(entireProcessTree: true);
            string said;
            lock (lines)
                said = string.Join(" | ", lines.TakeLast(20));
            throw new InvalidOperationException((early
                ? string.Create(CultureInfo.InvariantCulture, $"The server ended with code {process.ExitCode} ")
                : "The server did not start ") + "before it was ready; it said: " + said);
        }
        var server = new ServerProcess(process, ready.Task.Result);
        lock (lines)
            server._lines.AddRange(lines);
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (server._lines)
                    server._lines.Add(line.Data);
        };
        return server;
    }

    /// <summary>
    /// A free port that the server can have back after it was killed. A port the system chose for it would be handed
    /// to the next socket anywhere on the machine that asks for any port, and the tests beside this one ask all the
    /// time: the restart would then find it taken. So the port is chosen under the system's range for "any port" and
    /// under the ports that hosts sharing theirs choose, and never one of the server's defaults.
    /// </summary>
    private static int KeepablePort(SocketType type, ProtocolType protocol)
    {
        var top = Math.Min(SystemPortRangeLow(), 10_000);
        for (var attempt = 0; attempt < 100 && top > 1024; attempt++)
        {
            var port = Random.Shared.Next(1024, top);
            if (port is DefaultPorts.Backend or DefaultPorts.Rooms or DefaultPorts.Chat)
                continue;
            using var probe = new Socket(AddressFamily.InterNetwork, type, protocol);
            try
            {
                probe.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
                // Taken: another pick.
            }
        }

        return 0;
    }

    private static int SystemPortRangeLow()
    {
        try
        {
            var low = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range").Split('\t', ' ')[0];
            return int.Parse(low, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return 10_000;
        }
    }

    /// <summary>Ends it at once, as a crash or a power cut would: no cleanup runs.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
    }

    /// <summary>Sends Ctrl-C and gives its exit code, or null when it did not stop in time.</summary>
    public int? Interrupt()
    {
        var id = _process.Id.ToString(CultureInfo.InvariantCulture);
        using (var kill = Process.Start("kill", ["-INT", id]))
            kill.WaitForExit();
        if (!_process.WaitForExit(60_000))
            return null;
        // A wait with a bound returns before the last output lines are read; this wait drains them.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Kills it if it still runs; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }
}
