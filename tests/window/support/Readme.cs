namespace Window.Tests;

/// <summary>
/// The commands the README gives, each an indented line of a code block, so a test runs them exactly as written
/// and fails the day the README says something else.
/// </summary>
public static class Readme
{
    static readonly Lazy<string[]> s_commands = new(Read);

    /// <summary>Every command of the README, without its comment.</summary>
    public static IReadOnlyList<string> Commands => s_commands.Value;

    /// <summary>The command as the README writes it; fails when the README has no such line.</summary>
    public static string Command(string command)
    {
        Assert.Contains(command, Commands);
        return command;
    }

    static string[] Read() => [.. File.ReadAllLines(Path.Combine(Repo.Root, "README.md"))
        .Where(line => line.StartsWith("    ", StringComparison.Ordinal) && line.TrimStart().Length > 0)
        .Select(line =>
        {
            string text = line.Trim();
            int comment = text.IndexOf(" #", StringComparison.Ordinal);
            return comment < 0 ? text : text[..comment].TrimEnd();
        })];
}
