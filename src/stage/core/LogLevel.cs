namespace Stage;

/// <summary>How serious a logged message is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}
