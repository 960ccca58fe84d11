namespace Vardelin.Protocol.Links.Udp;

/// <summary>Links over UDP with reliable channels of their own: what players use.</summary>
public sealed class UdpNetwork : ILinkNetwork
{
    public static UdpNetwork Instance { get; } = new();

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
            host.Open();
        }
        catch
        {
            host.Dispose();
            throw;
        }

        return host;
    }
}
