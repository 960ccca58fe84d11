using System.Globalization;

namespace Vardelin.Testing;

/// <summary>Raised when a world ends with errors in its clients' logs that the test did not expect.</summary>
public sealed class ClientErrorsException(IReadOnlyList<LogLine> errors, int seed)
    : Exception(string.Create(CultureInfo.InvariantCulture,
        $"Clients logged errors (seed {seed}):\n") + string.Join("\n", errors))
{
    public IReadOnlyList<LogLine> Errors { get; } = errors;

    public int Seed { get; } = seed;
}
