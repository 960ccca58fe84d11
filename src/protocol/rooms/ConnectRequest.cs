namespace Vardelin.Protocol.Rooms;

/// <summary>
/// The data of a connection request. A request without a ticket comes from a side client, which names the
/// secret its datagrams prove (<see cref="Secret"/>); a main client's secret came with its ticket and never
/// crosses the link.
/// </summary>
public sealed record ConnectRequest(
    string AppId, string AppVersion, string Region, string UserId, string? NickName, string? Ticket,
    string? Secret = null)
{
    /// <summary>Raised whenever the messages change shape; a peer of another version is refused.</summary>
    public const int ProtocolVersion = 2;

    /// <summary>The shortest and longest secret a side client may name, in characters.</summary>
    public const int MinSecretLength = 16, MaxSecretLength = 256;

    public void Write(WireWriter writer)
    {
        writer.WriteInt(ProtocolVersion);
        writer.WriteString(AppId);
        writer.WriteString(AppVersion);
        writer.WriteString(Region);
        writer.WriteString(UserId);
        writer.WriteString(NickName);
        writer.WriteString(Ticket);
        writer.WriteString(Secret);
    }

    public static ConnectRequest Read(ref WireReader reader)
    {
        if (reader.ReadInt() != ProtocolVersion)
            throw new WireFormatException("The peer speaks another protocol version");
        var request = new ConnectRequest(reader.ReadString() ?? "", reader.ReadString() ?? "",
            reader.ReadString() ?? "", reader.ReadString() ?? "", reader.ReadString(), reader.ReadString(),
            reader.ReadString());
        reader.ExpectEnd();
        return request;
    }
}

/// <summary>The text a refused connection carries back, and what it means.</summary>
public static class ConnectRefusal
{
    public const string CustomAuthenticationFailed = "custom authentication failed";
    public const string InvalidRegion = "invalid region";
    public const string ServerFull = "server full";
    public const string Malformed = "malformed request";
}
