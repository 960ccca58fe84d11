using Stage;
using Vorn;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>A mob at rest: wanders round its spawn point, plays idle jobs and watches for players.</summary>
public partial class IdleMood : UnitBrain.UnitMood, IZuqContainer
{
    private static readonly Chance _chanceRoller = new();

    private FloatElapsed _enemyCheck;
    private FloatElapsed _idleThinking;
    private string? _specialBeginEndStateName;
    private bool _lockThinking;

    /// <summary>Radius in which a player is noticed.</summary>
    [Authored]
    public float AngryRange { get; set; } = 10;

    public Vector3 IdleCenter { get; set; }

    [Authored]
    public float IdleRadius { get; set; } = 5;

    /// <summary>Seconds between look-outs for players.</summary>
    [Authored]
    public float EnemyCheckInterval { get; set; } = 1;

    /// <summary>Pause between idle decisions.</summary>
    [Authored]
    public RangeFloat ThinkingDuration { get; set; } = new(2, 6);

    /// <summary>Weight of a walk to a random point among the idle choices.</summary>
    [Authored]
    public int MoveChance { get; set; } = 2;

    /// <summary>Accepted in the data; no behaviour uses it.</summary>
    [Authored]
    public RangeFloat MoveRadius { get; set; } = new(5, 15);

    /// <summary>Run back into the idle area before anything else.</summary>
    [Authored]
    public bool RunToRandomPos { get; set; }

    [Authored]
    public IdleJob[] IdleJobs { get; set; } = DefaultJobs();

    public void SetContent(object content, ZuqSerializer serializer) =>
        IdleJobs = serializer.TryGetValidArrayContents<IdleJob>(content) ?? DefaultJobs();

    private static IdleJob[] DefaultJobs() =>
    [
        new() { Name = "Rest", Chance = 1, CalmRate = 1, Duration = new RangeFloat(7, 25) },
        new() { Name = "LookAround", Chance = 2, CalmRate = 0, Duration = new RangeFloat(1, 3) },
        new() { Name = "Howl", Chance = 2, CalmRate = 0, Duration = new RangeFloat(2, 2) },
        new() { Name = "Eat", Chance = 1, CalmRate = 0, Duration = new RangeFloat(3, 7) },
    ];
}
