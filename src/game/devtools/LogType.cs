namespace Tovik.Vardelin;

/// <summary>The kinds of log message, numbered as the consoles store and show them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>Turns the engine's log levels into the consoles' kinds.</summary>
public static class LogTypes
{
    public static LogType From(Stage.LogLevel level) => level switch
    {
        Stage.LogLevel.Info => LogType.Log,
        Stage.LogLevel.Warning => LogType.Warning,
        Stage.LogLevel.Assert => LogType.Assert,
        Stage.LogLevel.Exception => LogType.Exception,
        _ => LogType.Error,
    };

    public static bool IsError(LogType type) => type is LogType.Error or LogType.Assert or LogType.Exception;
}
