using Sembrix;
using Vardelin.Content.Views;

namespace Vardelin.Desktop;

/// <summary>
/// The start of --chat-test: the chat test window in place of the game, opened once the backend is known (the
/// private server reports its address only when it listens).
/// </summary>
static class ChatTestStart
{
    static Action? s_waiting;

    public static void Build()
    {
        s_waiting = OpenWhenReady;
        Stage.Engine.NetworkPhase.Add(s_waiting);
    }

    static void OpenWhenReady()
    {
        var address = Launcher.BackendAddress;
        if (address is null && Launcher.Server is not { Started.IsCompleted: true })
            return;
        Stage.Engine.NetworkPhase.Remove(s_waiting!);
        // A private server that failed to start has said so in the log, and there is no chat to try.
        if (address is null)
            return;
#pragma warning disable CA2000 // Disposed when the engine quits, below.
        var backend = new SembrixClient(new SembrixSettings(address)).ServiceEveryFrame();
#pragma warning restore CA2000
        Stage.Engine.Quitting += backend.Dispose;
        ChatTestView.Open(backend);
    }
}
