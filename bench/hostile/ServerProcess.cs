using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Runtime;
using Vardelin.Server;

namespace Bench.Hostile;

/// <summary>
/// The whole server (backend, rooms, chat) in a process of its own, with its default limits and threads, so that its
/// memory is its own. It lives until its standard input closes.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string MemoryCommand = "memory";
    private const string HeldCommand = "held ";
    private readonly Process _process;

    private ServerProcess(string folder)
    {
        var start = RelayProcess.Self("hostile", "--serve", folder);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        _process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start");
        var parts = (_process.StandardOutput.ReadLine() ?? "").Split(' ');
        if (parts.Length != 3)
            throw new InvalidOperationException("The server did not say where it listens");
        Address = new ServerAddress(new Uri(parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public ServerAddress Address { get; }

    public static ServerProcess Start(string folder) => new(folder);

    /// <summary>What the server holds after a full collection, as the system counts its memory.</summary>
    public double MemoryMb()
    {
        _process.StandardInput.WriteLine(MemoryCommand);
        _process.StandardInput.Flush();
        return double.Parse(_process.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds of processor time the server has had so far, on all its threads.</summary>
    public double ProcessorSeconds()
    {
        _process.Refresh();
        return _process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>The backend, room and chat connections the server counts against an address now.</summary>
    public (int Backend, int Rooms, int Chat) HeldFrom(string address)
    {
        _process.StandardInput.WriteLine(HeldCommand + address);
        _process.StandardInput.Flush();
        var parts = _process.StandardOutput.ReadLine()!.Split(' ').Select(part =>
            int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return (parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// Waits until the server counts nothing against an address whose clients are all gone. Each link's end is
    /// heard at once, or at the latest once it falls silent for the transport's timeout; a count left after that
    /// is the server's fault, and the run stops there rather than measure the next phase against it.
    /// </summary>
    public void AwaitReleased(string address, string after, Action meanwhile)
    {
        var clock = Stopwatch.StartNew();
        while (HeldFrom(address) is var held && held != (0, 0, 0))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException(FormattableString.Invariant(
                    $"After {after} the server still counts {held.Backend} backend, {held.Rooms} room and {held.Chat} chat connections from {address}, whose clients are gone"));
            var pause = Stopwatch.StartNew();
            while (pause.ElapsedMilliseconds < 20)
            {
                meanwhile();
                Thread.Sleep(1);
            }
        }
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(10_000))
            _process.Kill();
        _process.Dispose();
    }

    /// <summary>The server's side.</summary>
    public static void Serve(string folder)
    {
        // The public server as it is deployed, with its sockets and room threads by the cores, on loopback and
        // free ports: not the desktop's private one, whose single room thread and socket no stranger can reach.
        var options = new ServerOptions
        {
            DataFolder = folder,
            BindAddress = "127.0.0.1",
            HttpPort = 0,
            RoomPort = 0,
            ChatPort = 0,
            Logging = _ => { },
        };
        var host = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        Console.WriteLine(FormattableString.Invariant($"{host.BackendAddress} {host.RoomPort} {host.ChatPort}"));
        Console.Out.Flush();
        while (Console.In.ReadLine() is { } command)
            if (command.StartsWith(HeldCommand, StringComparison.Ordinal))
            {
                var (backend, rooms, chat) = host.ConnectionsFrom(IPAddress.Parse(command[HeldCommand.Length..]));
                Console.WriteLine(FormattableString.Invariant($"{backend} {rooms} {chat}"));
                Console.Out.Flush();
            }
            else if (command == MemoryCommand)
            {
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
                using var self = Process.GetCurrentProcess();
                Console.WriteLine((self.WorkingSet64 / 1e6).ToString("0.#", CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }

        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
