namespace Window.Tests;

/// <summary>Where the built program and the pictures folder are.</summary>
public static class Repo
{
    public static readonly string Root = FindRoot();

    static readonly Lazy<string> s_builds = new(CopyBuilds);

    /// <summary>The program's entry assembly, built in the same configuration as these tests.</summary>
    public static string ProgramDll => Path.Combine(Builds, "desktop", "Vardelin.dll");

    /// <summary>The server's entry assembly, built in the same configuration as these tests.</summary>
    public static string ServerDll => Path.Combine(Builds, "server", "Server.dll");

    /// <summary>The picture tool's entry assembly: the demo scenes, and the pictures in docs/.</summary>
    public static string PicturesDll => Path.Combine(Builds, "pictures", "Pictures.dll");

    /// <summary>
    /// A copy of the program's, the server's and the picture tool's builds, made once, before the first README
    /// command: those commands build the same folders again while other groups' windows start, and a program that
    /// starts from a folder being rewritten can read a file half written.
    /// </summary>
    public static string Builds => s_builds.Value;

    static string CopyBuilds()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string copies = Path.Combine(Path.GetTempPath(), "vardelin-builds-" + Guid.NewGuid().ToString("N"));
        foreach (var (project, name, assembly) in new[]
        {
            (Path.Combine("src", "desktop"), "desktop", "Vardelin.dll"),
            (Path.Combine("src", "server"), "server", "Server.dll"),
            (Path.Combine("tools", "pictures"), "pictures", "Pictures.dll"),
        })
        {
            string built = Path.Combine(Root, project, "bin", configuration, "net10.0");
            if (!File.Exists(Path.Combine(built, assembly)))
                throw new FileNotFoundException($"Build {project} first", Path.Combine(built, assembly));
            Copy(built, Path.Combine(copies, name));
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(copies, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return copies;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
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
