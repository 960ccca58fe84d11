/*
 * Checks where log messages go: to the sink and the threaded event on the thread that logs, and to
 * MessageReceived on the main thread only. The constructor makes the test's thread the main one
 * and installs a recording sink and listener, and Dispose undoes this, since Log is static and
 * keeps its state between tests. Messages from other threads reach _main only after
 * DispatchMainThread.
 */
using Stage;

namespace Stage.Tests;

public sealed class LogTests : IDisposable
{
    private readonly List<(string Message, LogLevel Level, int Thread)> _main = [];
    private readonly List<string> _sink = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the sink that was set
    /// before the test replaced it.
    /// </summary>
    private readonly LogHandler? _previousSink = Log.Sink;

    public LogTests()
    {
        Log.Reset();
        Log.SetMainThread();
        Log.Sink = (message, _, level) =>
        {
            // The sink is also called on worker threads, so the list is locked.
            lock (_sink) _sink.Add($"{level}: {message}");
        };
        Log.MessageReceived += OnMain;
    }

    public void Dispose()
    {
        Log.MessageReceived -= OnMain;
        Log.Sink = _previousSink;
        Log.Reset();
    }

    /// <summary>
    /// The thread id is kept to prove on which thread the listener ran.
    /// </summary>
    private void OnMain(string message, string stackTrace, LogLevel level) =>
        _main.Add((message, level, Environment.CurrentManagedThreadId));

    [Fact]
    public void Messages_from_another_thread_wait_for_the_main_thread()
    {
        var threaded = new List<int>();
        LogHandler onThread = (_, _, _) =>
        {
            lock (threaded) threaded.Add(Environment.CurrentManagedThreadId);
        };
        Log.MessageReceivedThreaded += onThread;
        try
        {
            var worker = new Thread(() => Log.Warning("from the worker"));
            worker.Start();
            // Joining makes sure the worker has finished logging, so the empty _main below means
            // the message is waiting and not merely late.
            worker.Join();

            Assert.Empty(_main);
            Assert.Equal(["Warning: from the worker"], _sink);
            Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(threaded));

            Log.DispatchMainThread();

            var (message, level, thread) = Assert.Single(_main);
            Assert.Equal("from the worker", message);
            Assert.Equal(LogLevel.Warning, level);
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
        }
        finally
        {
            Log.MessageReceivedThreaded -= onThread;
        }
    }

    [Fact]
    public void Levels_asserts_and_exceptions_reach_the_sink()
    {
        string? trace = null;
        LogHandler onThread = (_, stackTrace, level) =>
        {
            if (level == LogLevel.Exception) trace = stackTrace;
        };
        Log.MessageReceivedThreaded += onThread;
        try
        {
            Log.Info(1.5f);
            Log.Error(null);
            // An assertion that holds logs nothing, which is why five calls and an exception give
            // only four... entries below.
            Log.Assert(true, "holds");
            Log.Assert(false, "broke");
            try
            {
                // The exception is really thrown because only throwing fills its stack trace,
                // which must name this test.
                throw new InvalidOperationException("bad move");
            }
            catch (InvalidOperationException exception)
            {
                Log.Exception(exception);
            }
        }
        finally
        {
            Log.MessageReceivedThreaded -= onThread;
        }

        Assert.Equal(["Info: 1.5", "Error: Null", "Assert: broke",
            "Exception: System.InvalidOperationException: bad move"], _sink);
        // All four arrived without DispatchMainThread, as they were logged on the main thread.
        Assert.Equal(4, _main.Count);
        Assert.Contains(nameof(Levels_asserts_and_exceptions_reach_the_sink), trace);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others()
    {
        LogHandler failing = (_, _, _) => throw new InvalidOperationException("listener");
        Log.MessageReceivedThreaded += failing;
        var error = Console.Error;
        // Standard error belongs to the whole process, so it is silenced only for this call and
        // restored in the finally block.
        Console.SetError(TextWriter.Null);
        try
        {
            Log.Info("still heard");
        }
        finally
        {
            Console.SetError(error);
            Log.MessageReceivedThreaded -= failing;
        }

        Assert.Equal("still heard", Assert.Single(_main).Message);
    }
}
