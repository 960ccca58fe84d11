using System;
using Sembrix;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// Where the chat server is: the backend's answer, asked for each time the chat logs in, so a server that moved
/// or restarted on other ports is found again. A host left empty in the answer is the backend's own.
/// </summary>
public static class ChatServerLookup
{
    /// <summary>Replaces the answer's port, for a client that must reach the chat through a relay of its own.</summary>
    public static Func<int, int>? PortOverride { get; set; }

    public static void Resolve(Action<string, int> onResolved)
    {
        var backend = Backend.Client;
        backend.GetPorts(ports =>
        {
            var host = ports.Host.Length > 0 ? ports.Host : backend.BackendAddress.Host;
            var port = PortOverride?.Invoke(ports.ChatPort) ?? ports.ChatPort;
            onResolved(host, port);
        }, OnFailed);
    }

    // Without an answer there is no server to log in to; the next realtime connection asks again.
    static void OnFailed(SembrixError error) =>
        LogUtil.DebugLogWarning("[ChatService] The backend did not say where the chat is: " + error.ErrorMessage);
}
