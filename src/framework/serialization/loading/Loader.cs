using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Vorn.Serialization;

/// <summary>
/// Reads the packaged text resources that hold the design tables, by name (a path without extension, such as
/// "Data/Abilities"), and offers file helpers for the save-data folder.
/// </summary>
public static class Loader
{
    public enum PathType
    {
        Resource = 0,
        Absolute = 1,
        Relative = 2,
    }

    private static readonly Dictionary<string, Func<string>> TextResources = new();

    /// <summary>Packages a text resource under a name; content registers its tables at start-up.</summary>
    public static void RegisterTextResource(string fileName, Func<string> load)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(load);
        TextResources[fileName] = load;
    }

    /// <summary>The text of a packaged resource; a missing one is an error, as every table is required.</summary>
    public static string LoadTextFile(string fileName, PathType pathType = PathType.Resource, bool canNotBeNull = true)
    {
        _ = (pathType, canNotBeNull);
        if (!TextResources.TryGetValue(fileName, out var load))
            throw new FileNotFoundException("No packaged text resource is named " + fileName + ".", fileName);
        return load();
    }

    public static bool HasResource(string? fileName) =>
        !string.IsNullOrEmpty(fileName) && TextResources.ContainsKey(fileName);

    /// <summary>True for no path, a packaged resource (the path less its extension) or an existing .txt file.</summary>
    public static bool IsValidPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return true;
        var extension = Path.GetExtension(path);
        var withoutExtension = extension.Length == 0 ? path : path[..^extension.Length];
        return HasResource(withoutExtension) || File.Exists(path + ".txt");
    }

    /// <summary>The application's persistent data folder.</summary>
    public static string UserDataPath => Stage.Paths.PersistentData;

    public static string VersionControlRootPath => "";

    public static string GetSaveDataPath(string relativePath) => Path.Combine(UserDataPath, relativePath);

    /// <summary>The UTF-8 text of a file in the save-data folder, or null when there is none.</summary>
    public static string? LoadTextFileFromUserFolder(string fileName)
    {
        var path = Path.GetFullPath(GetSaveDataPath(fileName));
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    public static string ReadAllText(string path, Encoding? encoding = null) =>
        File.ReadAllText(path, encoding ?? Encoding.UTF8);

    public static void WriteAllText(string path, string text, Encoding? encoding = null) =>
        File.WriteAllText(path, text, encoding ?? Encoding.UTF8);

    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static void SaveTextFileToSaveDataFolder(string fileName, string text) =>
        File.WriteAllText(GetSaveDataPath(fileName + ".txt"), text, Encoding.UTF8);

    public static void SaveBinaryFileToSaveDataFolder(string fileName, byte[] bytes) =>
        File.WriteAllBytes(GetSaveDataPath(fileName), bytes);

    public static void CheckIfSaveDataFolderDirectoryExists(string filePath) =>
        Directory.CreateDirectory(GetSaveDataPath(filePath));

    /// <summary>Writes UTF-8 text to the save-data path of fileName, making its parent folder when needed.</summary>
    public static void SaveFileInUserFolder(string fileName, string text)
    {
        var path = GetSaveDataPath(fileName);
        if (!Directory.Exists(path) && Path.GetDirectoryName(path) is { Length: > 0 } parent)
            Directory.CreateDirectory(parent);
        File.WriteAllText(path, text, Encoding.UTF8);
    }

    public static void DeleteFileInSaveDataFolder(string fileName)
    {
        var path = GetSaveDataPath(fileName + ".txt");
        if (File.Exists(path))
            File.Delete(path);
    }
}
