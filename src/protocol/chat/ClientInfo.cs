namespace Vardelin.Protocol.Chat;

/// <summary>A chat participant as the wire carries it; private messages are addressed by its token.</summary>
public sealed class ClientInfo
{
    /// <summary>The auth bytes again, in a login record and towards servers of the first generation.</summary>
    [Obsolete("Only the login record and the own record towards an old server carry it.")]
    public byte[]? Id;

    public string? Name;

    /// <summary>The identity the server issues at login; it tells nothing of the player's secret.</summary>
    public string? Token;

    /// <summary>The auth bytes; only a login record carries them.</summary>
    public byte[]? AuthData;

    /// <summary>A record with only a token and a name, as members and senders are shown.</summary>
    public static ClientInfo Create(string? token, string? name) => new() { Token = token, Name = name };

    /// <summary>The same participant with its own copy of the id bytes, and never the auth bytes.</summary>
    public ClientInfo Copy()
    {
#pragma warning disable CS0618 // the copy keeps whatever id the record has
        return new ClientInfo { Id = Id?.ToArray(), Name = Name, Token = Token };
#pragma warning restore CS0618
    }

    /// <summary>The name alone: tokens and auth bytes stay out of every log.</summary>
    public override string ToString() => Name ?? "";
}
