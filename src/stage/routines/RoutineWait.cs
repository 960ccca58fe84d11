namespace Stage;

/// <summary>What a routine waits for, and the pass of the frame that can wake it.</summary>
internal enum RoutineWait
{
    None,
    NextFrame,
    GameTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Until,
    While,
    Other,
}
