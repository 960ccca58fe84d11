using System.Globalization;
using Stage;

namespace Stage.Tests;

/// <summary>What the test behaviours did, in order, as "name:Hook" lines.</summary>
internal static class Journal
{
    public static readonly List<string> Lines = [];

    public static void Write(string line) => Lines.Add(line);

    public static void Clear() => Lines.Clear();

    /// <summary>The lines written by the object of that name, without the name.</summary>
    public static string[] Of(string name) =>
        [.. Lines.Where(line => line.StartsWith(name + ":", StringComparison.Ordinal)).Select(line => line[(name.Length + 1)..])];
}

/// <summary>Writes every hook it gets to the journal, with the value of its authored field at that moment.</summary>
internal sealed class Recorder : Behaviour
{
    [Authored]
    public int Setting;

    protected override void OnCreated() => Journal.Write(string.Create(CultureInfo.InvariantCulture,
        $"{Name}:Created({Setting})"));

    protected override void OnEnabled() => Journal.Write($"{Name}:Enabled");

    protected override void OnDisabled() => Journal.Write($"{Name}:Disabled");

    protected override void OnStarted() => Journal.Write($"{Name}:Started");

    protected override void OnFixedStep() => Journal.Write($"{Name}:FixedStep");

    protected override void OnFrame() => Journal.Write($"{Name}:Frame");

    protected override void OnLateFrame() => Journal.Write($"{Name}:LateFrame");

    protected override void OnDestroyed() => Journal.Write($"{Name}:Destroyed");
}
