using System.Diagnostics;

namespace Bench.Hostile;

/// <summary>
/// One hostile client's doing, from an address of its own (the loopback's second), on a thread of its own for the
/// length of a phase. It may hold what it made until <see cref="End"/>.
/// </summary>
internal abstract class Attack
{
    public const string Address = "127.0.0.2";
    private Thread? _thread;
    private volatile bool _stop;

    public abstract string Name { get; }

    /// <summary>What it managed, for the log.</summary>
    public abstract string Summary { get; }

    protected ServerProcess Server { get; private set; } = null!;

    protected HonestRoom Room { get; private set; } = null!;

    public void Start(ServerProcess server, HonestRoom room)
    {
        (Server, Room) = (server, room);
        var ready = new ManualResetEventSlim();
        Exception? failure = null;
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

            End();
        })
        { IsBackground = true, Name = "attack " + Name };
        _thread.Start();
        ready.Wait();
        if (failure is not null)
            throw new InvalidOperationException($"The attack {Name} could not begin", failure);
    }

    public void Stop()
    {
        _stop = true;
        _thread?.Join();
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
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _done;

        public int Due()
        {
            var due = (long)(_clock.Elapsed.TotalSeconds * perSecond) - _done;
            _done += due;
            return (int)due;
        }
    }
}
