using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Stage;

/// <summary>
/// The engine's console log. Any thread may log; the main thread hears of every message through
/// <see cref="MessageReceived"/>, messages from other threads once the loop calls <see cref="DispatchMainThread"/>.
/// </summary>
public static class Log
{
    private static readonly Lock s_sinkLock = new();
    private static readonly ConcurrentQueue<Message> s_pending = new();
    private static int s_mainThreadId;

    /// <summary>Raised on the main thread for every message, in the order logged or dispatched.</summary>
    public static event LogHandler? MessageReceived;

    /// <summary>Raised on the thread that logged, at once; handlers must be thread-safe.</summary>
    public static event LogHandler? MessageReceivedThreaded;

    /// <summary>Where every message is written, on the thread that logged it; null writes nowhere.</summary>
    public static LogHandler? Sink { get; set; } = WriteToStandardError;

    public static void Info(object? message) => Write(message, LogLevel.Info);
    public static void Warning(object? message) => Write(message, LogLevel.Warning);
    public static void Error(object? message) => Write(message, LogLevel.Error);

    /// <summary>Logs the exception's type and message, with its own stack trace.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = $"{exception.GetType().FullName}: {exception.Message}";
        Publish(new Message(text, exception.ToString(), LogLevel.Exception));
    }

    /// <summary>Logs message at the assert level when condition is false.</summary>
    public static void Assert(bool condition, string message = "Assertion failed")
    {
        if (!condition) Write(message, LogLevel.Assert);
    }

    /// <summary>Makes the calling thread the main thread, whose messages are raised at once.</summary>
    internal static void SetMainThread() => s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Raises <see cref="MessageReceived"/> for what other threads logged since the last call.</summary>
    internal static void DispatchMainThread()
    {
        while (s_pending.TryDequeue(out var message)) Raise(MessageReceived, message);
    }

    /// <summary>Forgets the main thread and drops undelivered messages; for tests.</summary>
    internal static void Reset()
    {
        s_mainThreadId = 0;
        s_pending.Clear();
    }

    private static void Write(object? message, LogLevel level)
    {
        var text = message switch
        {
            null => "Null",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "Null",
        };
        // Plain information needs no trace, and walking the stack for every line would slow busy code.
        var trace = level >= LogLevel.Error ? new StackTrace(2, true).ToString() : "";
        Publish(new Message(text, trace, level));
    }

    private static void Publish(Message message)
    {
        Interlocked.CompareExchange(ref s_mainThreadId, Environment.CurrentManagedThreadId, 0);
        var sink = Sink;
        if (sink != null)
        {
            lock (s_sinkLock) Raise(sink, message);
        }
        Raise(MessageReceivedThreaded, message);
        if (Environment.CurrentManagedThreadId == s_mainThreadId)
        {
            DispatchMainThread();
            Raise(MessageReceived, message);
        }
        else
        {
            s_pending.Enqueue(message);
        }
    }

    private static void Raise(LogHandler? handler, Message message)
    {
        if (handler == null) return;
        try
        {
            handler(message.Text, message.StackTrace, message.Level);
        }
        catch (Exception exception)
        {
            // A listener that fails must not take the logging thread down, nor log again and loop.
            Console.Error.WriteLine($"Log listener failed: {exception}");
        }
    }

    private static void WriteToStandardError(string message, string stackTrace, LogLevel level) =>
        Console.Error.WriteLine($"{level}: {message}");

    private readonly record struct Message(string Text, string StackTrace, LogLevel Level);
}
