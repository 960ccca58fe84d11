using System;
using System.IO;

namespace Vorn.Velto;

/// <summary>Project path helpers; only the asset-to-resource path conversion is used while the game runs.</summary>
public static class ProjectUtil
{
    public const string _resourcesLocalPath = "Assets/Resources/";

    private static readonly string _projectPath = AssetsPath[..^6];

    /// <summary>The data folder, named "Assets", beside the program.</summary>
    public static string AssetsPath => AppContext.BaseDirectory.Replace('\\', '/').TrimEnd('/') + "/Assets";

    /// <summary>The folder that holds the data folder, with its trailing separator.</summary>
    public static string ProjectPath => _projectPath;

    public static string ResourcesPath => ProjectPath + _resourcesLocalPath;

    public static string ProjectParentDirectory => Path.GetFullPath(Path.Combine(ProjectPath, ".."));

    public static string GetOuterNeighborPath(string path) => Path.Combine(ProjectParentDirectory, path);

    public static void BuildDirectoryToFile(string localPath)
    {
        var directory = Path.GetDirectoryName(ProjectPath + localPath);
        if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory))
        {
            Directory.CreateDirectory(directory);
        }
    }

    public static string LocalPathToGlobal(string localPath) => Path.Combine(ProjectPath, localPath);

    public static string GlobalPathToLocal(string globalPath) => globalPath[ProjectPath.Length..];

    /// <summary>The path after the resources folder's prefix; empty for a path outside that folder, which no
    /// resource has.</summary>
    public static string LocalPathToResourcePath(string localPath) =>
        localPath.StartsWith(_resourcesLocalPath, StringComparison.Ordinal) ? localPath[_resourcesLocalPath.Length..]
            : "";

    public static string LocalAssetsPathToGlobal(string localPath) => Path.Combine(ProjectPath, "Assets", localPath);

    public static bool ProjectDirectoryExists(string localPath) =>
        Directory.Exists(Path.Combine(ProjectPath, localPath));
}
