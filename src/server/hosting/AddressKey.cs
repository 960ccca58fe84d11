using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vardelin.Server;

/// <summary>
/// Where a client comes from, for the limits per address: an IPv4 address, or the 64-bit network of an IPv6 one,
/// which is what one household is given.
/// </summary>
public static class AddressKey
{
    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return string.Create(CultureInfo.InvariantCulture, $"{new IPAddress(bytes)}/64");
    }
}
