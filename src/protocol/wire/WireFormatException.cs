namespace Vardelin.Protocol;

/// <summary>A message that does not parse, or breaks a bound of <see cref="WireLimits"/>.</summary>
public sealed class WireFormatException(string message) : Exception(message);
