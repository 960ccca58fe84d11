using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>An account in the chat, with the token private lines reach it by and the lines kept while it is away.</summary>
internal sealed class ChatIdentity(string accountId, string name, string token)
{
    public string AccountId { get; } = accountId;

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

    /// <summary>Where it stands among the absent, for forgetting the longest gone first.</summary>
    public LinkedListNode<ChatIdentity>? AbsentNode { get; set; }

    public ClientInfo ToClientInfo() => ClientInfo.Create(Token, Name);
}

/// <summary>A private line kept for an absent player, and who sent it, whose share of the store it takes.</summary>
internal sealed record StoredLine(ChatProtocol Line, ChatIdentity Sender);
