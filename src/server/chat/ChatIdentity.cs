using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>A name in the chat, with the token private lines reach it by and the lines kept while it is away.</summary>
internal sealed class ChatIdentity(string name, string token)
{
    public string Name { get; set; } = name;

    public string Token { get; } = token;

    /// <summary>The connection that holds the name now, or null while its player is away.</summary>
    public ChatConnection? Holder { get; set; }

    /// <summary>The hash of the secret a free name was taken with; only the same secret may take it over.</summary>
    public string? FreeSecretHash { get; set; }

    /// <summary>Private lines that arrived while nobody held the name, oldest first.</summary>
    public Queue<ChatProtocol> Stored { get; } = new();

    /// <summary>How fast it has talked, kept with the name so that logging in again lifts no mute.</summary>
    public ChatFlood? Flood { get; set; }

    /// <summary>Where it stands among the absent, for forgetting the longest gone first.</summary>
    public LinkedListNode<ChatIdentity>? AbsentNode { get; set; }

    public ClientInfo ToClientInfo() => ClientInfo.Create(Token, Name);
}
