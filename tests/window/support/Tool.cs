using System.Diagnostics;

namespace Window.Tests;

/// <summary>What a finished command printed and returned.</summary>
public sealed record ToolResult(int ExitCode, string Output, string Error);

/// <summary>Runs a command to its end, or kills it (by its own id) once the bound runs out.</summary>
public static class Tool
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    public static ToolResult Run(string file, IEnumerable<string> arguments,
        IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? bound = null)
    {
        using var process = Start(file, arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(bound ?? Bound))
        {
            process.Kill();
            process.WaitForExit();
            throw new TimeoutException($"{file} {string.Join(' ', arguments)} did not finish in time");
        }
        return new ToolResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts a command with its output captured; the caller owns and ends it.</summary>
    public static Process Start(string file, IEnumerable<string> arguments,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            info.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        return Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
    }
}
