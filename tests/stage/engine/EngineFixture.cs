using Stage;

namespace Stage.Tests;

/// <summary>
/// A clean engine for each test: a manual clock at zero, a profile folder of its own, and the log captured.
/// Frames are stepped by hand, 1/50 s unless the test says otherwise.
/// </summary>
public abstract class EngineFixture : IDisposable
{
    public const double FrameSeconds = 0.02;

    private readonly LogHandler? _previousSink = Log.Sink;

    protected EngineFixture()
    {
        Log.Reset();
        Log.Sink = (message, _, level) =>
        {
            lock (Logged)
                Logged.Add((level, message));
        };
        Profile = Directory.CreateTempSubdirectory("stage-tests-").FullName;
        Paths.PersistentData = Profile;
        Clock = Engine.ResetForTests();
        Journal.Clear();
    }

    protected ManualClock Clock { get; }

    protected string Profile { get; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    protected IEnumerable<string> Problems => Logged.Where(entry => entry.Level != LogLevel.Info)
        .Select(entry => $"{entry.Level}: {entry.Message}");

    protected void Frame(double seconds = FrameSeconds) => Engine.Step(Clock, seconds);

    protected void Frames(int count, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Frame(seconds);
    }

    public virtual void Dispose()
    {
        Engine.ResetForTests();
        Log.Sink = _previousSink;
        Log.Reset();
        try
        {
            Directory.Delete(Profile, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
