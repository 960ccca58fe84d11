using System.Security.Cryptography;
using System.Text;

namespace Vardelin.Desktop;

/// <summary>
/// The folder that holds one player's files, held by this copy of the program for the whole run.
/// A second copy on the same folder is refused: two writers would corrupt each other's saves.
/// </summary>
public sealed class Profile : IDisposable
{
    const string LockName = ".lock";
    const string DeviceIdName = "device-id";
    const string LogName = "desktop.log";

    readonly FileStream _lock;

    Profile(string folder, FileStream heldLock)
    {
        Folder = folder;
        _lock = heldLock;
        DeviceId = LoadOrCreateDeviceId();
    }

    public string Folder { get; }

    /// <summary>Random, made once for the profile, kept readable by the user alone.</summary>
    public string DeviceId { get; }

    public string LogPath => Path.Combine(Folder, LogName);

    /// <summary>Creates the folder if needed and takes it; throws <see cref="StartFailure"/> when it can't.</summary>
    public static Profile Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // The lock file proves nothing about writing when it already exists, so write something real.
            AtomicFile.Write(Path.Combine(folder, ".write-check"), "ok"u8);
            File.Delete(Path.Combine(folder, ".write-check"));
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
            File.AppendAllText(LogPath, $"{DateTime.UtcNow:O} [{level}] {message}{Environment.NewLine}");
        }
        catch (IOException)
        {
        }
    }

    public void Dispose() => _lock.Dispose();

    string LoadOrCreateDeviceId()
    {
        string path = Path.Combine(Folder, DeviceIdName);
        if (File.Exists(path))
        {
            string text = File.ReadAllText(path).Trim();
            if (IsDeviceId(text))
            {
                AtomicFile.RestrictToOwner(path);
                return text;
            }
            string aside = AtomicFile.SetAside(path);
            Log("Warning", $"The device id was damaged; set aside as {Path.GetFileName(aside)}, a new one is made.");
        }
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(id), ownerOnly: true);
        return id;
    }

    static bool IsDeviceId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
