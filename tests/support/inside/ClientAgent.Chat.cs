/*
 * Records the chat this client hears and sends messages, friend requests and arena entries through
 * the game's own services. ListenToChat has to run before the lines of interest arrive, since only
 * subscribed events reach Hear. Hear adds each line to two static lists in step, plain and timed,
 * so an index means the same line in both. The lists belong to the load context, not to one agent
 * object.
 */
using DalvexLib.ChatClient;
using Stage;
using Tovik.Core;
using Tovik.Vardelin;
using Vorn;

namespace Vardelin.Testing.Inside;

// The chat as the game's views see it: the global chat events heard, and the service's senders.
public sealed partial class ClientAgent
{
    static readonly List<string> s_heard = [];
    static readonly List<string> s_heardAt = [];
    static bool s_listening;

    /// <summary>
    /// Every lookup gets this port, whatever it asks for.
    /// </summary>
    public void RouteChatThrough(int port) => ChatServerLookup.PortOverride = _ => port;

    public void ListenToChat()
    {
        // A second subscription would record every line twice.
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
        // The engine's time leads the line with two decimals, as in "12.50 private|a|b".
        s_heardAt.Add(FormattableString.Invariant($"{Time.ElapsedAsDouble:F2} {line}"));
    }

    /// <summary>
    /// Hands out a copy, so lines heard later don't change an array the caller holds.
    /// </summary>
    public string[] ChatHeard() => [.. s_heard];

    public string[] ChatHeardAt() => [.. s_heardAt];

    public bool ChatKnows(string name) => ChatService.Instance.GetClientInfo(name) is not null;

    public string ChatRoom() => ChatService.Instance.RoomChannel ?? "";

    /// <summary>
    /// A room channel being set is not enough: the chat client must also list it as connected.
    /// </summary>
    public bool InRoomChannel() =>
        ChatService.Instance.RoomChannel is { } room && ChatClientVelto.Instance.ConnectedChannels.Contains(room);

    public void SendPrivate(string name, string text) => ChatService.Instance.SendPrivateMessage(name, text);

    public void SendRoom(string text) => ChatService.Instance.SendRoomMessage(text);

    public void AskFriend(string name) => GameContext.Instance.Account.AddFriend(name, null, null);

    public void EnterArena(string arena) => EnterArenaAs(arena, false);

    public void EnterArenaAs(string arena, bool pvp) =>
        GameContext.Instance.GameController.CommandEnterArea(new ArenaData { Name = arena }, null, pvp, null);

    public string ChatSecret() => PlayerNetDataService.GetNetDataString("chatSecret") ?? "";
}
