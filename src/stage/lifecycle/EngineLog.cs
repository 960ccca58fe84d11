namespace Stage;

/// <summary>Where the engine's own machinery reports: the console log.</summary>
internal static class EngineLog
{
    public static void Exception(Exception exception) => Log.Exception(exception);

    public static void Warning(string message) => Log.Warning(message);

    public static void Error(string message) => Log.Error(message);
}
