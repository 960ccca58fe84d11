namespace Vardelin.Protocol.Links.Udp;

/// <summary>Links over UDP with reliable channels of their own: what players use.</summary>
public sealed class UdpNetwork : ILinkNetwork
{
    public static UdpNetwork Instance { get; } = new();

    /// <summary>
    /// The address that hosts made by <see cref="Open"/> send from; null for any. Loopback has many addresses,
    /// so one machine can stand for players at several.
    /// </summary>
    public string? LocalAddress { get; init; }

    public ILinkHost Listen(ILinkListener listener, LinkSettings settings, string bindAddress, int port)
    {
        var host = new UdpHost(listener, settings);
        try
        {
            host.Listen(bindAddress, port);
        }
        catch
        {
            host.Dispose();
            throw;
        }

        return host;
    }

    public ILinkHost Open(ILinkListener listener, LinkSettings settings)
    {
        var host = new UdpHost(listener, settings);
        try
        {
            host.Open(LocalAddress);
        }
        catch
        {
            host.Dispose();
            throw;
        }

        return host;
    }
}
