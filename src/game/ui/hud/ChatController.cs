using System.Collections.Generic;
using System.Text;
using Stage.Text;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.UI.Screens.InGame;

/// <summary>The HUD's room chat: the last eight lines, a toggle that hides them, and a keyboard that sends.</summary>
public sealed class ChatController
{
    /// <summary>The most lines shown.</summary>
    public const int SHOW_LINES = 8;

    private readonly InGameScreenInformer _informer;
    private readonly Queue<string> _messageQueue = new();
    private readonly StringBuilder _message = new();
    private ToggleBase? _chatButton;

    public ChatController(InGameScreenInformer informer) => _informer = informer;

    public void Init()
    {
        if (_informer.ChatText is not null)
            _informer.ChatText.Text = "";
        if (_informer.ChatButton is { } toggle)
        {
            toggle.IsOn = false;
            _chatButton = new ToggleBase();
            _chatButton.Init(toggle);
            _chatButton.OnValueChanged += OnValueChanged;
        }
        GlobalEventManager.Get.GetEvent<ChatMessageEvent>().Subscribe(OnChatMessage);
    }

    /// <summary>Opens the keyboard; a text with something besides white space goes to the room.</summary>
    public void ShowChatKeyboard() => GameContext().UiManager.Keyboard?.ShowKeyboard("", text =>
    {
        if (!string.IsNullOrWhiteSpace(text))
            ChatService.Instance.SendRoomMessage(text);
    });

    private static Tovik.Core.GameContext GameContext() => Tovik.Core.GameContext.Instance;

    private void OnValueChanged(bool value) => _informer.ChatText?.SceneObject.SetActive(!value);

    // Names and texts come from other players: they show as typed, and only our own colour tags are markup.
    private void OnChatMessage(Trio<string, string, bool> line)
    {
        var (sender, text, isPrivate) = (RichText.Escape(line.A), RichText.Escape(line.B), line.C);
        var formatted = isPrivate
            ? "<color=#fd01fdff>" + sender + ": " + text + "</color>"
            : "<color=#ffa500ff>" + sender + "</color>: " + text;
        _messageQueue.Enqueue(formatted);
        while (_messageQueue.Count > SHOW_LINES)
            _messageQueue.Dequeue();
        _message.Clear();
        foreach (var queued in _messageQueue)
            _message.Append(queued).Append('\n');
        if (_informer.ChatText is not null)
            _informer.ChatText.Text = _message.ToString();
    }

    /// <summary>The lines shown, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => _messageQueue;

    public void Destroy()
    {
        if (_chatButton is not null)
        {
            _chatButton.OnValueChanged -= OnValueChanged;
            _chatButton.Dispose();
        }
        GlobalEventManager.Get.GetEvent<ChatMessageEvent>().Unsubscribe(OnChatMessage);
    }
}
