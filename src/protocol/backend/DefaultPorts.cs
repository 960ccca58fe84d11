namespace Vardelin.Protocol.Backend;

/// <summary>
/// Where a server started with its defaults listens. A player gives only the backend's address, and without a
/// port it is this backend port; the backend then tells the client its two UDP ports.
/// </summary>
public static class DefaultPorts
{
    /// <summary>TCP: the backend, over HTTP (HTTPS with a certificate).</summary>
    public const int Backend = 8000;

    /// <summary>UDP: the room service.</summary>
    public const int Rooms = 5056;

    /// <summary>UDP: the chat.</summary>
    public const int Chat = Protocol.Chat.Consts.ChatPort;
}
