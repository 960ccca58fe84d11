namespace Vardelin.Desktop;

/// <summary>A reason the program cannot start, told to the player in one line.</summary>
public sealed class StartFailure(string message, int exitCode) : Exception(message)
{
    /// <summary>A usage or environment problem: a bad option, no display, no OpenGL.</summary>
    public const int CannotRunHere = 2;

    /// <summary>The profile folder cannot be written or is held by another copy.</summary>
    public const int ProfileUnusable = 3;

    public int ExitCode { get; } = exitCode;
}
