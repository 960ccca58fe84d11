namespace Window.Tests;

/// <summary>Where the built program and the pictures folder are.</summary>
public static class Repo
{
    public static readonly string Root = FindRoot();

    /// <summary>The program's entry assembly, built in the same configuration as these tests.</summary>
    public static string ProgramDll => Built(Path.Combine("src", "desktop"), "Vardelin.dll");

    /// <summary>The server's entry assembly, built in the same configuration as these tests.</summary>
    public static string ServerDll => Built(Path.Combine("src", "server"), "Server.dll");

    /// <summary>The picture tool's entry assembly: the demo scenes, and the pictures in docs/.</summary>
    public static string PicturesDll => Built(Path.Combine("tools", "pictures"), "Pictures.dll");

    static string Built(string project, string assembly)
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string path = Path.Combine(Root, project, "bin", configuration, "net10.0", assembly);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Build {project} first", path);
    }

    public static string Artifacts
    {
        get
        {
            string folder = Path.Combine(Root, "artifacts");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vardelin.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("No Vardelin.slnx above " + AppContext.BaseDirectory);
    }
}
