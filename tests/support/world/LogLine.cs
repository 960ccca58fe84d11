namespace Vardelin.Testing;

/// <summary>One line that a client logged: who, how loud, what.</summary>
public readonly record struct LogLine(string Client, LogSeverity Severity, string Text)
{
    public override string ToString() => $"[{Client}] {Severity}: {Text}";
}

/// <summary>The loudness of a log line, as it crosses from a client's engine.</summary>
public enum LogSeverity
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
