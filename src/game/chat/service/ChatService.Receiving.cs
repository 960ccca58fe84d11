/*
 * The chat client's message and history events all end in ProccessMessage, which chooses the
 * global events to publish. Live lines pass false and histories true, so that a stored system line
 * is not acted on again. A live private system line goes only to PublishSystem; everything else
 * becomes a ChatMessageEvent, and private lines without the system mark are also published as
 * ChatPrivateMessageEvent.
 */
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;
using Vorn;

namespace Tovik.Vardelin;

// What arrives: live lines, histories and system lines, turned into the game's global chat events.
public sealed partial class ChatService
{
    void OnReceiveMessage(ChatMessage message)
    {
        LogUtil.DebugLog("OnReceiveMessage: " + message.Message);
        ProccessMessage(message, false);
    }

    void OnChannelHistory(string channel, ChatMessage[] messages)
    {
        foreach (var message in messages)
            ProccessMessage(message, true);
    }

    void OnPrivateHistory(ClientInfo peer, ChatMessage[] messages)
    {
        foreach (var message in messages)
            ProccessMessage(message, true);
    }

    internal void ProccessMessage(ChatMessage message, bool isHistory)
    {
        var from = message.FromName ?? "";
        var text = message.Message ?? "";
        // The mark alone decides this, but it triggers a system event only in a live private line;
        // in a channel line it is plain text.
        var isSystem = text.Length > 2 && text.StartsWith(SystemMark, System.StringComparison.Ordinal);
        if (message.Private && !isHistory)
        {
            LogUtil.DebugLog("chat OnPrivateMessage: " + from + ": " + text);
            if (isSystem)
            {
                PublishSystem(from, text);
                return;
            }
        }
        GlobalEventManager.Get.GetEvent<ChatMessageEvent>()
            .Publish(new Trio<string, string, bool>(from, text, message.Private));
        if (message.Private && !isSystem)
            GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Publish(new Pair<string, string>(from, text));
    }

    // "!##" + type + ":" + payload; anything after a second ':' is not passed on, and no ':' publishes nothing.
    static void PublishSystem(string from, string text)
    {
        // For example, "!##invite:room7:x" gives type "invite" and payload "room7", while
        // "!##invite:" gives an empty payload.
        var body = text[SystemMark.Length..];
        var colon = body.IndexOf(':', System.StringComparison.Ordinal);
        if (colon < 0)
            return;
        var type = body[..colon];
        var rest = body[(colon + 1)..];
        var second = rest.IndexOf(':', System.StringComparison.Ordinal);
        var payload = second < 0 ? rest : rest[..second];
        GlobalEventManager.Get.GetEvent<SystemChatMessageEvent>()
            .Publish(new Trio<string, string, string>(type, from, payload));
    }
}
