/*
 * Keeps a bounded queue of log messages, subscribing itself to Log.MessageReceived on
 * construction. Each message goes through the level overload, which converts the level, to the
 * type overload, which queues and trims.
 */
using System.Collections.Generic;
using Stage;

namespace Tovik.Vardelin;

/// <summary>A buffer of the newest main-thread log messages, at most <see cref="LogMaxSize"/> of them.</summary>
public sealed class ConsoleLogger
{
    readonly Queue<LogMessage> _queue = new();

    public ConsoleLogger(int logMaxSize)
    {
        LogMaxSize = logMaxSize;
        Log.MessageReceived += HandleLog;
    }

    public int LogMaxSize { get; set; }

    /// <summary>The kept messages, oldest first.</summary>
    public IReadOnlyCollection<LogMessage> Messages => _queue;

    public void HandleLog(string message, string stackTrace, LogLevel level) =>
        HandleLog(message, stackTrace, LogTypes.From(level));

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        _queue.Enqueue(new LogMessage(message, type) { StackTrace = stackTrace });
        // A loop, because LogMaxSize can be lowered at run time: with 100 kept and the limit cut
        // to 20, the next message makes 101 and 81 are dropped. The limit must not be negative, as
        // Dequeue throws on an empty queue.
        while (_queue.Count > LogMaxSize)
            _queue.Dequeue();
    }

    public sealed class LogMessage(string msg, LogType type)
    {
        public string Message = msg;
        public string StackTrace = "";
        public LogType Type = type;
    }
}
