/*
 * Calls a delegate inside a catch-all, so an exception ends only that call and is logged through
 * EngineLog; Phase.Run relies on this to reach its later entries. A null action does nothing, so
 * an event without subscribers can be passed directly.
 */
namespace Stage;

/// <summary>Runs game code on the engine's behalf: an exception is logged and the engine goes on.</summary>
internal static class Guard
{
    public static void Run(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// The subject travels as an argument, so a caller can pass a static lambda that captures
    /// nothing.
    /// </summary>
    public static void Run<T>(T subject, Action<T>? action)
    {
        if (action is null)
            return;
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public static void Run<T, TArgument>(T subject, TArgument argument, Action<T, TArgument>? action)
    {
        if (action is null)
            return;
        try
        {
            action(subject, argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
