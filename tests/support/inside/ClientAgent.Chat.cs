using DalvexLib.ChatClient;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vorn;

namespace Vardelin.Testing.Inside;

// The chat as the game's views see it: the global chat events heard, and the service's senders.
public static partial class ClientAgent
{
    static readonly List<string> s_heard = [];
    static readonly List<string> s_heardAt = [];
    static bool s_listening;

    /// <summary>Sends this client's chat through a relay on this port in place of the server's.</summary>
    public static void RouteChatThrough(int port) => ChatServerLookup.PortOverride = _ => port;

    /// <summary>Records every chat event from now on: "line|from|text|private", "private|from|text", "system|type|from|payload".</summary>
    public static void ListenToChat()
    {
        if (s_listening)
            return;
        s_listening = true;
        var events = GlobalEventManager.Get;
        events.GetEvent<ChatMessageEvent>().Subscribe(m => Hear($"line|{m.A}|{m.B}|{m.C}"));
        events.GetEvent<ChatPrivateMessageEvent>().Subscribe(m => Hear($"private|{m.A}|{m.B}"));
        events.GetEvent<SystemChatMessageEvent>().Subscribe(m => Hear($"system|{m.A}|{m.B}|{m.C}"));
    }

    static void Hear(string line)
    {
        s_heard.Add(line);
        s_heardAt.Add(FormattableString.Invariant($"{Time.ElapsedAsDouble:F2} {line}"));
    }

    public static string[] ChatHeard() => [.. s_heard];

    /// <summary>What <see cref="ChatHeard"/> gives, each led by the engine's time it was heard at.</summary>
    public static string[] ChatHeardAt() => [.. s_heardAt];

    public static bool ChatConnected() => ChatClientVelto.Instance.IsConnected;

    /// <summary>The chat has a member record of this name, so private lines to it can leave.</summary>
    public static bool ChatKnows(string name) => ChatService.Instance.GetClientInfo(name) is not null;

    public static string ChatRoom() => ChatService.Instance.RoomChannel ?? "";

    /// <summary>The room channel is among the channels the chat client is in now.</summary>
    public static bool InRoomChannel() =>
        ChatService.Instance.RoomChannel is { } room && ChatClientVelto.Instance.ConnectedChannels.Contains(room);

    public static void SendPrivate(string name, string text) => ChatService.Instance.SendPrivateMessage(name, text);

    public static void SendRoom(string text) => ChatService.Instance.SendRoomMessage(text);

    /// <summary>Asks for a friend as the friend list's add button does; the notice goes by chat.</summary>
    public static void AskFriend(string name) => GameContext.Instance.Account.AddFriend(name, null, null);

    public static void EnterArena(string arena) => EnterArenaAs(arena, false);

    /// <summary>Enters an arena by name, together or in teams, as the map choice does.</summary>
    public static void EnterArenaAs(string arena, bool pvp) =>
        GameContext.Instance.GameController.CommandEnterArea(new ArenaData { Name = arena }, null, pvp, null);

    /// <summary>The secret this client logs in to the chat with.</summary>
    public static string ChatSecret() => PlayerNetDataService.GetNetDataString("chatSecret") ?? "";
}
