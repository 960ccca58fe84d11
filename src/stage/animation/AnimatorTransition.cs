namespace Stage;

/// <summary>
/// A way out of a state into another. It is taken once all its conditions hold and, when it has an exit time,
/// as the state's normalised time passes that mark; one with neither conditions nor an exit time is never taken.
/// The two states then blend over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition(AnimatorState destination)
{
    private readonly List<AnimatorCondition> _conditions = [];

    public AnimatorState Destination { get; } = destination ?? throw new ArgumentNullException(nameof(destination));

    public bool HasExitTime { get; set; }

    /// <summary>The source state's normalised time at which the transition may be taken; below 1 it may be taken
    /// on every loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>The cross-fade in seconds; 0 switches at once.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Where the destination starts, in its normalised time.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: whether it may start the state it leads to again.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Waits for the trigger or bool of that name.</summary>
    public AnimatorTransition When(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
