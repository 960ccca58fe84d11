using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

using Sembrix;

namespace Online.Analytics;

/// <summary>
/// The game's analytics: every event is one JSON line in a file in the profile, with its time, name and text
/// parameters. A file past <see cref="MaxBytes"/> is moved aside once, so the profile holds two at most.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";
    public const long MaxBytes = 8 * 1024 * 1024;

    // Event names and values stay readable, Cyrillic ones too.
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private readonly string _folder;
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    /// <summary>Writes to <paramref name="folder"/>, by default the profile folder.</summary>
    public AnalyticsLog(string? folder = null, TimeProvider? time = null)
    {
        _folder = folder ?? Stage.Paths.PersistentData;
        _time = time ?? EngineTime.Instance;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    public bool IsStarted => _writer is not null;

    /// <summary>Opens the file and writes the session's first line.</summary>
    public void StartSession()
    {
        if (_writer is not null)
            return;
        Directory.CreateDirectory(_folder);
        Open();
        Write("SessionStart", new Dictionary<string, string>());
    }

    /// <summary>Appends one event; before <see cref="StartSession"/> nothing is written.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (_writer is null)
            return;
        if (_writer.BaseStream.Length > MaxBytes)
        {
            _writer.Dispose();
            File.Move(FilePath, Path.Combine(_folder, OldFileName), overwrite: true);
            Open();
        }
        Write(name, parameters);
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void Open() => _writer = new StreamWriter(
        new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
    {
        AutoFlush = true,
    };

    private void Write(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var line = JsonSerializer.Serialize(new Line(_time.GetUtcNow().ToString("O"), name, parameters), Json);
#pragma warning disable MA0045 // Events come a few a minute, each one short line appended to a local file.
        _writer!.WriteLine(line);
#pragma warning restore MA0045
    }

    private sealed record Line(string Time, string Event, IReadOnlyDictionary<string, string> Parameters);
}
