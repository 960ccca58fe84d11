using Tovik.Vardelin;
using Vardelin.Content.App;

namespace Vardelin.Desktop;

/// <summary>
/// The start of the game in the window, once the backend is known (the private server reports its address only
/// when it listens), building the first screens while it waits. Quitting waits, for a bounded time, while backend
/// calls are still out.
/// </summary>
static class GameStartDesktop
{
    static Action? s_waiting;

    public static void Build()
    {
        GameStart.Register();
        QuitHook.SavesPending = () => Backend.HasPendingCalls;
        s_waiting = StartWhenReady;
        Stage.Engine.NetworkPhase.Add(s_waiting);
    }

    static void StartWhenReady()
    {
        var address = Launcher.BackendAddress;
        if (address is null && Launcher.Server is not { Started.IsCompleted: true })
        {
            // The frames spent waiting build what the first screens are made of, one piece a frame.
            GameStart.PrepareNext();
            return;
        }
        Stage.Engine.NetworkPhase.Remove(s_waiting!);
        // A private server that failed to start has said so in the log; there is no game to play without one.
        if (address is null)
            return;
        GameStart.Start(address, Launcher.Options?.Dev ?? false);
    }
}
