using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// Runs a command line as a player types it, through bash in the repository's root, with a home folder of the
/// test's own, so "~" and the default profile stay inside the test. The build tools keep the real home's package
/// cache and settings, so nothing is fetched again.
/// </summary>
public static class Shell
{
    public static Process Start(string command, string home, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // The command may build the folders the other tests start the program from: they start it from a copy.
        _ = Repo.Builds;
        string realHome = Environment.GetEnvironmentVariable("HOME") ?? home;
        var variables = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>())
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            // With its trailing slash, as a restore under the real home writes it, so no restore sees a change.
            ["NUGET_PACKAGES"] = Path.TrimEndingDirectorySeparator(Environment.GetEnvironmentVariable("NUGET_PACKAGES")
                ?? Path.Combine(realHome, ".nuget", "packages")) + Path.DirectorySeparatorChar,
            ["DOTNET_CLI_HOME"] = Environment.GetEnvironmentVariable("DOTNET_CLI_HOME") ?? realHome,
            // The build hashes this folder, which it puts under the home, into each program's runtime settings: under
            // a home of its own every command's build would write those files again, as other programs read them.
            ["UserProfileRuntimeStorePath"] = Environment.GetEnvironmentVariable("UserProfileRuntimeStorePath")
                ?? Path.Combine(realHome, ".dotnet", "store"),
        };
        var info = new ProcessStartInfo("bash")
        {
            WorkingDirectory = Repo.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(command);
        foreach (var (name, value) in variables)
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        return Process.Start(info) ?? throw new InvalidOperationException($"'{command}' did not start");
    }

    /// <summary>Runs the command to its end, or ends it and what it started, by their ids, once the bound runs out.</summary>
    public static ToolResult Run(string command, string home, TimeSpan bound)
    {
        using var process = Start(command, home);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(bound))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"'{command}' did not finish in time");
        }
        return new ToolResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The first process under the given one (itself included) whose command line passes the check.</summary>
    public static int? Find(int root, Func<string, bool> check)
    {
        var waiting = new Queue<int>([root]);
        while (waiting.TryDequeue(out int pid))
        {
            if (check(CommandLine(pid)))
                return pid;
            foreach (int child in Children(pid))
                waiting.Enqueue(child);
        }
        return null;
    }

    static string CommandLine(int pid)
    {
        try
        {
            return File.ReadAllText(string.Create(CultureInfo.InvariantCulture,
                $"/proc/{pid}/cmdline")).Replace('\0', ' ');
        }
        catch (IOException)
        {
            return "";
        }
    }

    static IEnumerable<int> Children(int pid)
    {
        string tasks = string.Create(CultureInfo.InvariantCulture, $"/proc/{pid}/task");
        if (!Directory.Exists(tasks))
            return [];
        var children = new List<int>();
        foreach (string task in Directory.GetDirectories(tasks))
        {
            try
            {
                children.AddRange(File.ReadAllText(Path.Combine(task, "children"))
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(id => int.Parse(id, CultureInfo.InvariantCulture)));
            }
            catch (IOException)
            {
            }
        }
        return children;
    }
}
