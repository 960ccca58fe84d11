using System.Collections.Concurrent;
using Social.Facebook;
using Stage;
using Tovik.Core.Storage;

namespace Game.Tests.App;

/// <summary>The application-shell tests share the engine's statics and the preferences table, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStageCollection
{
    public const string Name = "App stage";
}

/// <summary>A clean engine on a manual clock with a profile folder of its own; records what is logged.</summary>
internal sealed class AppStage : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();

    public AppStage()
    {
        Clock = Engine.ResetForTests();
        Folder = Directory.CreateTempSubdirectory("vardelin-app-").FullName;
        Paths.PersistentData = Folder;
        PreferenceFile.Unload();
        AccessToken.Unload();
        Log.MessageReceivedThreaded += OnLog;
    }

    public ManualClock Clock { get; }

    public string Folder { get; }

    public string PreferencesPath => Path.Combine(Folder, "data.txt");

    public IEnumerable<string> Lines(LogLevel level) =>
        _log.Where(line => line.Level == level).Select(line => line.Text);

    /// <summary>Runs frames of 20 ms for the given time.</summary>
    public void Run(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.02)
            Engine.Step(Clock, 0.02);
    }

    public void Dispose()
    {
        Log.MessageReceivedThreaded -= OnLog;
        PreferenceFile.Unload();
        AccessToken.Unload();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    private void OnLog(string text, string stack, LogLevel level) => _log.Enqueue((level, text));
}
