namespace Stage;

/// <summary>Where the program keeps its files.</summary>
public static class Paths
{
    private static string? _persistentData;

    /// <summary>
    /// The profile folder: preferences, the key ring, the device id and logs. The program sets it from its profile
    /// option, tests set a folder of their own; by default it is a folder under the user's local data.
    /// </summary>
    public static string PersistentData
    {
        get => _persistentData ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Application.ProductName);
        set => _persistentData = Path.GetFullPath(value);
    }

    /// <summary>The full path of a file in the profile folder, which is made (open to its owner alone) if missing.</summary>
    public static string InProfile(string fileName)
    {
        Folders.Ensure(PersistentData, ownerOnly: true);
        return Path.Combine(PersistentData, fileName);
    }
}
