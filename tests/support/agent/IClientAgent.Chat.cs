namespace Vardelin.Testing;

// The chat as the game's views see it: the global chat events heard, and the service's senders.
public partial interface IClientAgent
{
    /// <summary>Sends this client's chat through a relay on this port in place of the server's.</summary>
    void RouteChatThrough(int port);

    /// <summary>Records every chat event from now on: "line|from|text|private", "private|from|text", "system|type|from|payload".</summary>
    void ListenToChat();

    string[] ChatHeard();

    /// <summary>What <see cref="ChatHeard"/> gives, each led by the engine's time it was heard at.</summary>
    string[] ChatHeardAt();

    /// <summary>The chat has a member record of this name, so private lines to it can leave.</summary>
    bool ChatKnows(string name);

    string ChatRoom();

    /// <summary>The room channel is among the channels the chat client is in now.</summary>
    bool InRoomChannel();

    void SendPrivate(string name, string text);

    void SendRoom(string text);

    /// <summary>Asks for a friend as the friend list's add button does; the notice goes by chat.</summary>
    void AskFriend(string name);

    void EnterArena(string arena);

    /// <summary>Enters an arena by name, together or in teams, as the map choice does.</summary>
    void EnterArenaAs(string arena, bool pvp);

    /// <summary>The secret this client logs in to the chat with.</summary>
    string ChatSecret();
}
