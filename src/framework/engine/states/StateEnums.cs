namespace Vorn.States;

/// <summary>Where a state stands in its run.</summary>
public enum StateStatus
{
    None = 0,
    Beginning = 1,
    Active = 2,
    Ending = 3,
    Ended = 4,
}

/// <summary>The answer of a current state asked to make way for a scheduled one.</summary>
public enum CanEnd
{
    /// <summary>Stay.</summary>
    No = 0,

    /// <summary>Begin ending.</summary>
    Yes = 1,

    /// <summary>Begin ending and, if the ending does not finish by itself, finish it at once.</summary>
    YesInstant = 2,
}

/// <summary>How much a state machine writes about its steps.</summary>
public enum LoggingLevel
{
    None = 0,
    Basic = 1,
    Full = 2,
}
