/*
 * Each logger made here drops entries below Warning, puts the rest into one line with their
 * category, and passes it to Stage.Log.
 */
using Microsoft.Extensions.Logging;

namespace Vardelin.Desktop;

/// <summary>Sends the private server's warnings and errors to the game's log, not to the terminal.</summary>
sealed class StageLogProvider : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(categoryName);

    public void Dispose()
    {
    }

    sealed class Logger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            // Callers may log without asking IsEnabled first, so the level is tested before any
            // formatting.
            if (!IsEnabled(logLevel))
                return;
            string text = $"[Server] {category}: {formatter(state, exception)}";
            // The usual formatter ignores the exception, so its message is appended here, without
            // the stack trace.
            if (exception is not null)
                text += " " + exception.Message;
            // Critical ranks above Error, so it is logged as an error too.
            if (logLevel >= LogLevel.Error)
                Stage.Log.Error(text);
            else
                Stage.Log.Warning(text);
        }
    }
}
