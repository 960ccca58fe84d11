namespace Stage;

/// <summary>Where the engine's own machinery reports: the console log.</summary>
internal static class EngineLog
{
    public static void Exception(Exception exception) => Console.Error.WriteLine(exception);

    public static void Warning(string message) => Console.Error.WriteLine(message);

    public static void Error(string message) => Console.Error.WriteLine(message);
}
