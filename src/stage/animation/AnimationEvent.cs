namespace Stage;

/// <summary>
/// A call a clip makes at a moment of its own: the receivers registered under <see cref="FunctionName"/> on the
/// animated object get it, with whichever of the three arguments they read.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{

    public int IntParameter { get; init; }
}
