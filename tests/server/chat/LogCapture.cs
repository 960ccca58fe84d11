/*
 * Collects log lines from two sources in one queue: the server, which writes through ServerLog,
 * and the client engine, whose static log event is hooked from construction until Dispose.
 * ChatWorld reads them at its end to look for secrets and client errors, and prints the chat lines
 * when a wait gives up.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>Every line the server's logger and the engine's log write, while it is attached.</summary>
internal sealed class LogCapture : ILogger, IDisposable
{
    /// <summary>
    /// A null Level marks a server line. Comparing null with a level gives false, so server lines
    /// never count as client errors. The queue is concurrent because lines may arrive from other
    /// threads while the test reads.
    /// </summary>
    private readonly ConcurrentQueue<(Stage.LogLevel? Level, string Text, long At)> _lines = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public LogCapture() => Stage.Log.MessageReceivedThreaded += OnEngineLine;

    public IEnumerable<string> Lines => _lines.Select(line => line.Text);

    /// <summary>The server's lines and the chat client's, in the order written, each after its time.</summary>
    public IEnumerable<string> ChatLines => _lines
        .Where(line => line.Level is null || line.Text.Contains("[ChatClient]", StringComparison.Ordinal))
        .Select(line => string.Create(CultureInfo.InvariantCulture, $"{line.At} ms {line.Text}"));

    /// <summary>Errors of the chat client.</summary>
    public IEnumerable<string> ClientErrors => _lines
        .Where(line => line.Level >= Stage.LogLevel.Error)
        .Where(line => line.Text.Contains("[ChatClient]", StringComparison.Ordinal))
        .Select(line => line.Text);

    /// <summary>
    /// The event is static: without this, the capture would stay referenced and go on collecting
    /// the lines of later tests.
    /// </summary>
    public void Dispose() => Stage.Log.MessageReceivedThreaded -= OnEngineLine;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// Every level is kept, so a secret in a debug line is found too.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Exception and state are added to the formatted text, so that the search for secrets covers
    /// them as well.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        _lines.Enqueue((null, formatter(state, exception) + " " + exception + " " + state,
            _clock.ElapsedMilliseconds));

    private void OnEngineLine(string message, string stackTrace, Stage.LogLevel level) =>
        _lines.Enqueue((level, message, _clock.ElapsedMilliseconds));
}

/// <summary>
/// Gives the capture the ILogger&lt;ChatServer&gt; type that the server is constructed with;
/// everything is passed on to the one shared queue.
/// </summary>
internal sealed class ServerLog(LogCapture capture) : ILogger<ChatServer>
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => capture.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => capture.Log(logLevel, eventId, state, exception, formatter);
}
