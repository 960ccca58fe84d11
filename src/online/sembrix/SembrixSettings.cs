namespace Sembrix;

/// <summary>Where the backend is, and how long a call may take from the moment it is asked.</summary>
public sealed record SembrixSettings(Uri BackendAddress)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Another way to send, for measurements; by default one pooled handler serves every client.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>What <see cref="Timeout"/> is counted on.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Each call is handed to <see cref="Handler"/> on the thread that asks for it, or, behind a call still on its way,
    /// on the thread that answers that one; none goes through a sender of the client's own. For a handler that answers
    /// when its owner steps it: the order in which calls reach it is then the order asked, and the client's own
    /// <see cref="Timeout"/> is checked as each call is handed over, the handler deciding when it answers.
    /// </summary>
    public bool SendOnCaller { get; init; }
}
