namespace Stage;

/// <summary>Receives one logged message; stackTrace is empty for plain information and warnings.</summary>
public delegate void LogHandler(string message, string stackTrace, LogLevel level);
