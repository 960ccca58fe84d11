using Vardelin.Protocol.Links;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Chat;

/// <summary>One connected client and where it stands.</summary>
internal sealed class ChatConnection(ILinkPeer peer, FloodGate gate, long connectedAt)
{
    public ILinkPeer Peer { get; } = peer;

    public FloodGate Gate { get; } = gate;

    public long ConnectedAt { get; } = connectedAt;

    /// <summary>The household it comes from, for the limit of connections per address.</summary>
    public string AddressKey => field ??= Server.AddressKey.Of(Peer.Remote.Address);

    /// <summary>The name it logged in as; null before a login.</summary>
    public ChatIdentity? Identity { get; set; }

    /// <summary>A newer login took its name: it hears and says nothing more, but stays open.</summary>
    public bool Superseded { get; set; }

    /// <summary>When the answer to a refused login is due; null while none waits.</summary>
    public long? RefusalDue { get; set; }

    /// <summary>The channel its login named.</summary>
    public ChatChannel? Main { get; set; }

    /// <summary>The one channel it joined besides the main one.</summary>
    public ChatChannel? Extra { get; set; }

    public bool LoggedIn => Identity is not null && !Superseded;

    public IEnumerable<ChatChannel> Channels
    {
        get
        {
            if (Main is not null)
                yield return Main;
            if (Extra is not null)
                yield return Extra;
        }
    }
}
