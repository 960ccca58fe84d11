using DalvexLib.ChatClient;
using Sembrix;
using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views;

/// <summary>
/// The chat test window: one dark panel with the member drop-down, the message field and the send button along
/// its top, and under them the chat's text, newest line first.
/// </summary>
public static partial class ChatTestView
{
    static readonly Vector2 PanelSize = new(880, 640);
    const float RowHeight = 52;
    const float MembersWidth = 220;
    const float SendWidth = 140;

    /// <summary>Opens the window on the chat client component; it asks the backend, when given, where the chat is.</summary>
    public static ChatUI Open(SembrixClient? backend, string? clientSecret = null)
    {
        if (EventSystem.Current is null)
            EventSystem.Create();
        var canvas = Canvas.Create("Chat test");
        var panel = Panel(canvas.RectTransform);
        var pad = InterfaceTheme.Spacing * 3;
        var gap = InterfaceTheme.Spacing * 1.5f;
        var fieldWidth = PanelSize.X - (2 * pad) - MembersWidth - SendWidth - (2 * gap);

        var members = Members(panel, new Vector2(pad, -pad));
        var field = MessageField(panel, new Vector2(pad + MembersWidth + gap, -pad), fieldWidth);
        var send = SendButton(panel, new Vector2(PanelSize.X - pad - SendWidth, -pad));
        var lines = Lines(panel, new Vector2(pad, -pad - RowHeight - gap),
            new Vector2(PanelSize.X - (2 * pad), PanelSize.Y - (2 * pad) - RowHeight - gap));

        var window = canvas.SceneObject.AddComponent<ChatUI>();
        window._chatClient = ChatClientVelto.Instance;
        window._chatText = lines;
        window._inputMessage = field;
        window._dropdownUsers = members;
        window._btnSend = send;
        window.Backend = backend;
        window.ClientSecretSetting = clientSecret;
        return window;
    }
}
