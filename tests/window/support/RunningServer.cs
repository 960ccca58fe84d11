using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// The server started by a command line, as its operator starts it; ready once it says where it listens. Its
/// database goes to a folder of the test's own (through the server's environment setting), not into the
/// repository the command runs in.
/// </summary>
public sealed partial class RunningServer : IDisposable
{
    static readonly TimeSpan ReadyBound = TimeSpan.FromSeconds(120);

    /// <summary>
    /// How long a server on the fixed ports waits for another test run on this machine to free them: a battle of
    /// two windows holds them for a few minutes.
    /// </summary>
    static readonly TimeSpan PortsBound = TimeSpan.FromMinutes(20);

    readonly Process _process;
    readonly FileStream? _ports;
    readonly List<string> _lines = [];

    RunningServer(Process process, FileStream? ports = null)
    {
        _process = process;
        _ports = ports;
        _process.OutputDataReceived += (_, line) => Add(line.Data);
        _process.ErrorDataReceived += (_, line) => Add(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Everything the server and its build printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_lines)
                return string.Join('\n', _lines);
        }
    }

    /// <summary>
    /// Starts the server by the operator's command, on its default ports. Two test runs on one machine (a developer's
    /// and the continuous build's) would meet on those ports, so the server holds this machine's lock on them for as
    /// long as it runs.
    /// </summary>
    public static RunningServer Start(string command, string home, string dataFolder)
    {
        var ports = LockFixedPorts();
        Process process;
        try
        {
            process = Shell.Start(command, home,
                new Dictionary<string, string?> { ["VARDELIN_Server__DataFolder"] = dataFolder });
        }
        catch
        {
            ports.Dispose();
            throw;
        }
        var server = new RunningServer(process, ports);
        server.WaitUntilReady();
        return server;
    }

    /// <summary>An open file taken without sharing is held by the system's file lock until it is closed.</summary>
    static FileStream LockFixedPorts()
    {
        string path = Path.Combine(Path.GetTempPath(), "vardelin-fixed-ports.lock");
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (deadline.Elapsed < PortsBound)
            {
                Thread.Sleep(500);
            }
        }
    }

    /// <summary>
    /// Starts the built server on loopback, on ports nothing else holds (the system picks them), with its database
    /// in the folder and the settings given as command-line options.
    /// </summary>
    public static RunningServer StartBuilt(string dataFolder, params string[] settings)
    {
        var server = new RunningServer(Tool.Start("dotnet",
        [
            Repo.ServerDll, "--Server:BindAddress=127.0.0.1", "--Server:HttpPort=0", "--Server:RoomPort=0",
            "--Server:ChatPort=0", "--Server:DataFolder=" + dataFolder, .. settings,
        ]));
        server.WaitUntilReady();
        return server;
    }

    /// <summary>The backend's address as the server printed it ("127.0.0.1:PORT"), for a game's --server.</summary>
    public string Address => BackendPattern().Match(Output) is { Success: true } match
        ? match.Groups[1].Value
        : throw new InvalidOperationException("The server named no backend: " + Output);

    void WaitUntilReady()
    {
        var deadline = Stopwatch.StartNew();
        while (!Output.Contains("Backend http", StringComparison.Ordinal))
        {
            if (_process.HasExited || deadline.Elapsed > ReadyBound)
            {
                Dispose();
                throw new InvalidOperationException("The server did not start: " + Output);
            }
            Thread.Sleep(200);
        }
    }

    void Add(string? line)
    {
        if (line is null)
            return;
        lock (_lines)
            _lines.Add(line);
    }

    /// <summary>Stops it as Ctrl-C would, and ends what is left of it by its own ids.</summary>
    public void Dispose()
    {
        if (!_process.HasExited && Shell.Find(_process.Id, IsTheServer) is { } server)
            _ = Kill(server, Interrupt);
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _ports?.Dispose();
    }

    static bool IsTheServer(string commandLine)
    {
        string[] words = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 && (words[0].EndsWith("/Server", StringComparison.Ordinal)
            || (words.Length > 1 && words[1].EndsWith("/Server.dll", StringComparison.Ordinal)));
    }

    const int Interrupt = 2;

    [System.Text.RegularExpressions.GeneratedRegex(@"Backend https?://([^ ,]+),")]
    private static partial System.Text.RegularExpressions.Regex BackendPattern();

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
