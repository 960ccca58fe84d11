namespace Sembrix;

/// <summary>Where the backend is, and how long a call may take from the moment it is asked.</summary>
public sealed record SembrixSettings(Uri BackendAddress)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Another way to send, for measurements; by default one pooled handler serves every client.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
