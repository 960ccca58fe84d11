namespace Window.Tests.Architecture;

/// <summary>
/// The arrows along which our projects may reference one another, and the libraries only one of them may know.
/// A project may reach whatever lies downstream of it along the arrows, directly or not, and nothing else.
/// </summary>
public static class Layers
{
    /// <summary>Each project, by assembly name, with the projects it stands on directly.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Arrows = new Dictionary<string, string[]>
    {
        ["Vardelin"] = ["Content", "Server"],
        ["Content"] = ["Tovik"],
        ["Tovik"] = ["Vorn"],
        ["Vorn"] = ["Online"],
        ["Online"] = ["Stage", "Protocol"],
        ["Server"] = ["Protocol"],
        ["Stage"] = [],
        ["Protocol"] = [],
    };

    /// <summary>Libraries that belong to one project: the graphics library is the desktop's alone.</summary>
    public static readonly IReadOnlyDictionary<string, string> Owned = new Dictionary<string, string>
    {
        ["Raylib-cs"] = "Vardelin",
    };

    /// <summary>
    /// Every reference that breaks the layers, said as a sentence; empty when all is well. The projects of the
    /// repository outside the game (its tools, tests and measurements) are named in <paramref name="others"/>:
    /// the game stands on none of them.
    /// </summary>
    public static List<string> Violations(IEnumerable<(string From, string To)> references,
        IReadOnlySet<string> others)
    {
        var found = new List<string>();
        foreach (var (from, to) in references)
        {
            if (!Arrows.ContainsKey(from))
                found.Add($"{from} is a project the layers do not know");
            else if (others.Contains(to))
                found.Add($"{from} references {to}, which is not part of the game");
            else if (Owned.TryGetValue(to, out var owner) && owner != from)
                found.Add($"{from} references {to}, which only {owner} may know");
            else if (Arrows.ContainsKey(to) && !Reaches(from, to))
                found.Add($"{from} references {to}, against the arrows");
        }
        return found;
    }

    static bool Reaches(string from, string to)
    {
        var seen = new HashSet<string>();
        var next = new Stack<string>(Arrows[from]);
        while (next.TryPop(out var project))
        {
            if (project == to)
                return true;
            if (seen.Add(project))
            {
                foreach (var below in Arrows[project])
                    next.Push(below);
            }
        }
        return false;
    }
}
