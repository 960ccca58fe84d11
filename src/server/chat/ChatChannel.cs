using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

/// <summary>A channel: its members in joining order and its last lines.</summary>
internal sealed class ChatChannel(string name)
{
    public string Name { get; } = name;

    public List<ChatConnection> Members { get; } = [];

    public Queue<ChatProtocol> History { get; } = new();

    /// <summary>Where it stands among the channels without members, for forgetting the oldest first.</summary>
    public LinkedListNode<ChatChannel>? IdleNode { get; set; }

    public void Remember(ChatProtocol line)
    {
        History.Enqueue(line);
        while (History.Count > Consts.ChatChannelHistorySize)
            History.Dequeue();
    }
}
