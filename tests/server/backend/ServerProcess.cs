using System.Diagnostics;
using System.Globalization;

namespace Vardelin.Server.Tests.Backend;

/// <summary>The server's own program as a child process on loopback, with free ports and a given data folder.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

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
        var (http, rooms, chat) = samePortsAs is { } earlier ? (earlier.Address.Port, earlier.RoomPort, earlier.ChatPort) : (0, 0, 0);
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
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!ready.Task.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The server did not start.");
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

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }
}
