namespace Vardelin.Desktop;

/// <summary>
/// The folder that holds one player's files, held by this copy of the program for the whole run.
/// A second copy on the same folder is refused: two writers would corrupt each other's saves.
/// </summary>
public sealed class Profile : IDisposable
{
    const string LockName = ".lock";
    public const string LogName = "desktop.log";

    readonly FileStream _lock;
    readonly StreamWriter? _log;
    readonly Lock _logGate = new();

    Profile(string folder, FileStream heldLock)
    {
        Folder = folder;
        _lock = heldLock;
        try
        {
            _log = new StreamWriter(new FileStream(Path.Combine(folder, LogName), FileMode.Append, FileAccess.Write,
                FileShare.Read))
            { AutoFlush = true };
        }
        catch (IOException)
        {
            _log = null;
        }
    }

    public string Folder { get; }

    public string LogPath => Path.Combine(Folder, LogName);

    /// <summary>Creates the folder if needed and takes it; throws <see cref="StartFailure"/> when it can't.</summary>
    public static Profile Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // An existing lock file proves nothing about writing, so write something real.
            string check = Path.Combine(folder, ".write-check");
            File.WriteAllText(check, "ok");
            File.Delete(check);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartFailure(
                $"The profile folder {folder} can't be written ({e.Message.TrimEnd('.')}). " +
                "Give another folder with --profile DIR.", StartFailure.ProfileUnusable);
        }

        FileStream held;
        try
        {
            // FileShare.None takes an exclusive lock that the system drops when the process ends, however it ends.
            held = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
        }
        catch (IOException)
        {
            throw new StartFailure(
                $"The profile {folder} is in use by another running copy of Vardelin. " +
                "Close it, or give this one another folder with --profile DIR.", StartFailure.ProfileUnusable);
        }
        return new Profile(folder, held);
    }

    /// <summary>Appends one line to the profile's log; logging never stops the game.</summary>
    public void Log(string level, string message)
    {
        try
        {
            lock (_logGate)
                _log?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{DateTime.UtcNow:O} [{level}] {message}"));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        lock (_logGate)
            _log?.Dispose();
        _lock.Dispose();
    }
}
