using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>
/// An account or a guest in the chat, with the token private lines reach it by and the lines kept while it is away.
/// </summary>
internal sealed class ChatIdentity(string key, string name, string token)
{
    /// <summary>"account " and the account's id, or "guest " and the key of the guest's name.</summary>
    public string Key { get; } = key;

    public bool IsGuest => Key.StartsWith(ChatServer.GuestKeyPrefix, StringComparison.Ordinal);

    /// <summary>For a guest, the hash of the secret its name was taken with: only that secret takes it again.</summary>
    public string? GuestSecretHash { get; set; }

    public string Name { get; set; } = name;

    public string Token { get; } = token;

    /// <summary>The connection that holds the name now, or null while its player is away.</summary>
    public ChatConnection? Holder { get; set; }

    /// <summary>Older links that a newer login took the name from, oldest first; they are left open, and mute.</summary>
    public Queue<ChatConnection> Superseded { get; } = new();

    /// <summary>Private lines that arrived while nobody held the name, oldest first, each with its sender.</summary>
    public Queue<StoredLine> Stored { get; } = new();

    /// <summary>Lines this player sent that wait for absent players, all recipients together.</summary>
    public int StoredSent { get; set; }

    /// <summary>The household it last logged in from, whose share of the stored lines its lines take.</summary>
    public string AddressKey { get; set; } = "";

    /// <summary>How fast it has talked, kept with the name so that logging in again lifts no mute.</summary>
    public ChatFlood? Flood { get; set; }

    /// <summary>Where it stands among the absent, for forgetting the longest gone first.</summary>
    public LinkedListNode<ChatIdentity>? AbsentNode { get; set; }

    public ClientInfo ToClientInfo() => ClientInfo.Create(Token, Name);
}

/// <summary>A private line kept for an absent player, and who sent it from where, whose shares of the store it takes.</summary>
internal sealed record StoredLine(ChatProtocol Line, ChatIdentity Sender, string SenderAddress);
