namespace Vardelin.Desktop;

/// <summary>
/// Lets the game hold the quit back while its saves are in flight. The program keeps running frames, so the
/// saves can finish, until nothing is pending or <see cref="Bound"/> has passed.
/// </summary>
public static class QuitHook
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    /// <summary>Answers true while a save has not finished; the game sets it.</summary>
    public static Func<bool>? SavesPending { get; set; }

    /// <summary>Called once when quitting starts, before the waiting, so the game can begin its last save.</summary>
    public static Action? Quitting { get; set; }

    internal static bool Pending()
    {
        try
        {
            return SavesPending?.Invoke() ?? false;
        }
        catch (Exception e)
        {
            // A broken hook must not keep the window open for ever, nor close it without a word.
            Console.Error.WriteLine($"Vardelin: checking for pending saves failed: {e.Message}");
            return false;
        }
    }
}
