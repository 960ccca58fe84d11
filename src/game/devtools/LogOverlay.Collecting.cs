/*
 * Takes log lines in from many threads and prepares the visible ones for drawing. HandleLog puts
 * entries into a bounded queue under a lock, and OnFrame copies those that pass the tool bar's
 * filters into the list that OnGui draws. Collects decides what is stored at all, whereas Shows
 * hides stored lines that can come back later.
 */
using System;
using Stage;

namespace Tovik.Vardelin;

// Collecting, on any thread, and choosing what to show, on the main thread.
public sealed partial class LogOverlay
{
    /// <summary>The engine's threaded log callback; may run on several threads at once.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel level) =>
        HandleLog(message, stackTrace, LogTypes.From(level));

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        lock (HandleLogLockObject)
        {
            if (!Collects(type))
                return;
            var entry = new LogMessage(message, type, DateTime.Now);
            _queue.Enqueue(entry);
            // The oldest entries go first: with a limit of 100, the 101st line pushes out the
            // first.
            while (_queue.Count > QueueLimit)
                _queue.Dequeue();
            // Setting the trace after queuing is sound because readers take the same lock.
            if (KeepsStackTrace(type))
                entry.Stacktrace = stackTrace;
        }
    }

    bool Collects(LogType type) => type switch
    {
        LogType.Error or LogType.Assert or LogType.Exception => LogErrors,
        LogType.Warning => LogWarnings,
        LogType.Log => LogMessages,
        _ => true,
    };

    bool KeepsStackTrace(LogType type) => type switch
    {
        LogType.Error or LogType.Assert or LogType.Exception => StackTraceErrors,
        LogType.Log => StackTraceMessages,
        LogType.Warning => StackTraceWarnings,
        _ => true,
    };

    bool Shows(LogType type) => type switch
    {
        LogType.Warning => _waring,
        LogType.Log => _log,
        LogType.Error or LogType.Assert or LogType.Exception => _error,
        _ => false,
    };

    protected override void OnFrame()
    {
        // Waits for the first OnGui pass with the log shown, since MakeStyles measures the line
        // height that the layout below uses.
        if (!_isInited || (Application.IsEditor && !ShowInEditor))
            return;
        _guiListView ??= new Vorn.Velto.UI.GuiListView<LogMessage>
        {
            ScrollingToBottom = true,
            LayoutItem = entry =>
            {
                entry.Layout(_lineHeight);
                return entry.Height;
            },
            DrawItem = (LogMessage entry, ref Vorn.Velto.UI.DrawArea area) => entry.Draw(this, ref area),
        };
        // The lock keeps other threads from changing the queue during the loop, which would make
        // the enumeration throw.
        lock (HandleLogLockObject)
        {
            // Refilled from the whole queue, so a changed filter also applies to older lines.
            _guiListView.Clear();
            foreach (var entry in _queue)
            {
                if (Shows(entry.Type))
                    _guiListView.Add(entry);
            }
        }
    }

    /// <summary>Empties the queue, as the "C" button does.</summary>
    public static void ClearQueue()
    {
        // Lines already copied to the list stay there until OnFrame refills it.
        lock (HandleLogLockObject)
            _queue.Clear();
    }
}
