using System.Diagnostics;
using System.Globalization;

namespace Bench.Hostile;

/// <summary>
/// One hostile client's doing, from an address of its own (the loopback's second), on a thread of its own for the
/// length of a phase. It may hold what it made until <see cref="End"/>. Its process is launched before the quiet
/// window that comes first, and waits there doing nothing, so that both windows run beside the same processes.
/// </summary>
internal abstract class Attack
{
    public const string Address = "127.0.0.2";
    private const string Launched = "launched";
    private const string Go = "go";
    private const string Ready = "ready";
    private Thread? _thread;
    private volatile bool _stop;
    private Process? _process;
    private string _summary = "";

    public abstract string Name { get; }

    /// <summary>What it managed, for the log.</summary>
    public abstract string Summary { get; }

    protected ServerAddress Server { get; private set; } = null!;

    protected HonestRoom Room { get; private set; } = null!;

    /// <summary>
    /// Runs in this process beside the honest players, or (the default) in a process of its own, so that the
    /// attacker's own threads and collections do not slow the honest players down where the server would not.
    /// </summary>
    protected virtual bool InProcess => false;

    /// <summary>
    /// Starts the attack's process, which waits for <see cref="Start"/>; <paramref name="nice"/> above 0 lowers its
    /// priority by that much, as if it ran on a machine of its own.
    /// </summary>
    public void Launch(ServerAddress server, HonestRoom room, int nice)
    {
        (Server, Room) = (server, room);
        if (InProcess)
            return;
        var start = RelayProcess.Self("hostile", "--attack", Name, server.Backend.ToString(),
            server.RoomPort.ToString(CultureInfo.InvariantCulture), server.ChatPort.ToString(CultureInfo.InvariantCulture));
        if (nice > 0 && OperatingSystem.IsLinux())
        {
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, nice.ToString(CultureInfo.InvariantCulture));
            start.ArgumentList.Insert(0, "-n");
            start.FileName = "nice";
        }

        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        _process = Process.Start(start) ?? throw new InvalidOperationException($"The attack {Name} did not start");
        if (_process.StandardOutput.ReadLine() != Launched)
            throw new InvalidOperationException($"The attack {Name} did not start");
    }

    /// <summary>Sets the attack up and lets it run until <see cref="Stop"/>.</summary>
    public void Start()
    {
        if (_process is not { } process)
        {
            RunHere();
            return;
        }

        process.StandardInput.WriteLine(Go);
        process.StandardInput.Flush();
        if (process.StandardOutput.ReadLine() is var said && said != Ready)
            throw new InvalidOperationException($"The attack {Name} could not begin: {said}");
    }

    public void Stop()
    {
        if (_process is { } process)
        {
            process.StandardInput.Close();
            // Its last line; the transport may have written a warning of its own before it.
            _summary = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Trim();
            if (!process.WaitForExit(10_000))
                process.Kill();
            process.Dispose();
            _process = null;
            return;
        }

        _stop = true;
        _thread?.Join();
    }

    /// <summary>Seconds of processor time its own process has had so far; 0 for one that runs in this process.</summary>
    public double ProcessorSeconds()
    {
        if (_process is not { } process)
            return 0;
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>What it managed, as its own process told it.</summary>
    public string Outcome => _summary;

    /// <summary>The attack's own process: runs the named attack until standard input closes.</summary>
    public static void Serve(Attack attack, ServerAddress server)
    {
        // Clients that wait on the pool's threads (the chat's connects do) would otherwise start a few a second.
        ThreadPool.SetMinThreads(512, 512);
        attack.Server = server;
        Console.WriteLine(Launched);
        Console.Out.Flush();
        if (Console.In.ReadLine() != Go)
            return;
        try
        {
            attack.RunHere();
        }
        catch (InvalidOperationException error)
        {
            Console.WriteLine(error.InnerException?.Message ?? error.Message);
            return;
        }

        Console.WriteLine(Ready);
        Console.Out.Flush();
        while (Console.In.ReadLine() is not null)
        {
        }

        attack._stop = true;
        attack._thread!.Join();
        Console.WriteLine(attack._summary);
    }

    private void RunHere()
    {
#pragma warning disable CA2000 // Shared with the attack's thread; nothing asks for its wait handle, so it holds none.
        var ready = new ManualResetEventSlim();
#pragma warning restore CA2000
        Exception? failure = null;
        _stop = false;
        _thread = new Thread(() =>
        {
            try
            {
                Begin();
            }
            catch (Exception error)
            {
                failure = error;
            }

            ready.Set();
            if (failure is not null)
                return;
            while (!_stop)
            {
                Step();
                Thread.Sleep(1);
            }

            // Told before it lets go of what it holds.
            _summary = Summary;
            End();
        })
        { IsBackground = true, Name = "attack " + Name };
        _thread.Start();
        ready.Wait();
        if (failure is not null)
            throw new InvalidOperationException($"The attack {Name} could not begin", failure);
    }

    /// <summary>Sets up, on the attack's thread, before the phase begins.</summary>
    protected virtual void Begin()
    {
    }

    protected abstract void Step();

    protected virtual void End()
    {
    }

    /// <summary>How many of something are due by now at a rate a second, for paced floods.</summary>
    protected sealed class Pace(double perSecond)
    {
        // From the first ask on: the attack's process waits through the quiet window, which owes nothing.
        private Stopwatch? _clock;
        private long _done;

        public int Due()
        {
            _clock ??= Stopwatch.StartNew();
            var due = (long)(_clock.Elapsed.TotalSeconds * perSecond) - _done;
            _done += due;
            return (int)due;
        }
    }
}
