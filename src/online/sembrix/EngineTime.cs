namespace Sembrix;

/// <summary>The engine's one clock as a <see cref="TimeProvider"/>, so a test that steps the engine steps these too.</summary>
public sealed class EngineTime : TimeProvider
{
    public static readonly EngineTime Instance = new();

    private EngineTime()
    {
    }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Stage.Time.UtcNow, DateTimeKind.Utc));
}
