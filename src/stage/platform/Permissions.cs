namespace Stage;

/// <summary>
/// Run-time permissions. On the desktop every permission is granted; the answer comes in a later frame, never
/// inside the request. Tests may set the answer and the API level.
/// </summary>
public static class Permissions
{
    private static readonly List<(string Name, Action<string, bool>? Callback, int Frame)> Waiting = [];
    private static readonly HashSet<string> Granted = [];

    /// <summary>The operating system's API level; 0 on the desktop, which has none.</summary>
    public static int ApiLevel { get; set; }

    /// <summary>Decides each request; grants everything by default.</summary>
    public static Func<string, bool> Decide { get; set; } = static _ => true;

    /// <summary>Asks for permissions; the callback gets each name with its answer in a later frame.</summary>
    public static void Request(IEnumerable<string> names, Action<string, bool>? callback)
    {
        foreach (var name in names)
            Waiting.Add((name, callback, Time.FrameCount));
    }

    public static bool IsGranted(string name) => Granted.Contains(name);

    internal static void RaiseAnswers()
    {
        // The answering lives in a method of its own: its closure would otherwise be allocated on every frame.
        if (Waiting.Count > 0)
            Answer(Time.FrameCount);
    }

    private static void Answer(int frame)
    {
        var due = Waiting.Where(request => request.Frame < frame).ToList();
        Waiting.RemoveAll(request => request.Frame < frame);
        foreach (var (name, callback, _) in due)
        {
            try
            {
                var granted = Decide(name);
                if (granted)
                    Granted.Add(name);
                else
                    Granted.Remove(name);
                callback?.Invoke(name, granted);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Granted.Clear();
        ApiLevel = 0;
        Decide = static _ => true;
    }
}
