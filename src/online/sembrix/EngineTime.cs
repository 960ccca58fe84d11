namespace Sembrix;

/// <summary>The engine's clock as a <see cref="TimeProvider"/>: a test that steps the engine steps it too.</summary>
public sealed class EngineTime : TimeProvider
{
    public static readonly EngineTime Instance = new();

    private EngineTime()
    {
    }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Stage.Time.UtcNow, DateTimeKind.Utc));
}
