using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>Turns SIGTERM and Ctrl+C into an orderly quit, so saves get their chance.</summary>
public sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _requested;

    // The registrations are disposed with the signal.
#pragma warning disable CA2000
    public QuitSignal() =>
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
#pragma warning restore CA2000

    public bool Requested => _requested;

    void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
