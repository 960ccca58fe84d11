namespace Stage;

/// <summary>Makes folders for stored files; private ones are open to their owner alone.</summary>
internal static class Folders
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static void Ensure(string folder, bool ownerOnly)
    {
        if (Directory.Exists(folder))
            return;
        if (ownerOnly && !OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder, OwnerOnly);
        else
            Directory.CreateDirectory(folder);
    }
}
