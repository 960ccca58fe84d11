// Placeholders until the owners' types land; this folder never reaches main.
using System;
using System.Collections.Generic;
using Stage;
using Vorn;

namespace Tovik.Vardelin
{
    /// <summary>
    /// Root without a type parameter, so GetEvent can require an event type without knowing its
    /// payload.
    /// </summary>
    public abstract class BaseEvent;

    /// <summary>
    /// Abstract, so it is used through a named subclass that fixes T. Publish and Subscribe then
    /// share one payload type, and a mismatch is a compile error.
    /// </summary>
    public abstract class GlobalEvent<T> : BaseEvent
    {
        public void Subscribe(Action<T> handler) => throw new NotImplementedException();

        public void Unsubscribe(Action<T> handler) => throw new NotImplementedException();

        public void Publish(T payload) => throw new NotImplementedException();
    }

    public sealed class GlobalEventManager
    {
        public static GlobalEventManager Get => throw new NotImplementedException();

        /// <summary>
        /// The two constraints admit concrete events such as ChatMessageEvent and reject
        /// GlobalEvent itself, because an abstract class does not satisfy new().
        /// </summary>
        public T GetEvent<T>() where T : BaseEvent, new() => throw new NotImplementedException();
    }

    /// <summary>
    /// The payload is a nullable object, so handlers must not rely on receiving anything in it.
    /// </summary>
    public sealed class QuorelConnectedEvent : GlobalEvent<object?>;

    /// <summary>
    /// The payload parts are told apart by position alone. Swapping the two strings still compiles,
    /// so publisher and handler must agree on the order.
    /// </summary>
    public sealed class ChatMessageEvent : GlobalEvent<Trio<string, string, bool>>;

    public sealed class ChatPrivateMessageEvent : GlobalEvent<Pair<string, string>>;

    public sealed class SystemChatMessageEvent : GlobalEvent<Trio<string, string, string>>;

    public static class PlayerNetDataService
    {
        /// <summary>
        /// May return null, so callers need a fallback for a key without a value.
        /// </summary>
        public static string? GetNetDataString(string key) => throw new NotImplementedException();
    }

    public enum PlayerNetData
    {
        Name,
    }

    public sealed class GameContext
    {
        public static GameContext Instance => throw new NotImplementedException();

        public static Account PlayerAccount => throw new NotImplementedException();

        public Tovik.UI.UiManager UiManager => throw new NotImplementedException();
    }

    public sealed class Account
    {
        public event Action<Account, HandledEventArgument<Tovik.Core.FriendData?, FriendLine?>>? SelectedFriend;

        public List<Sembrix.FriendInfo> SembrixFriends => throw new NotImplementedException();

        /// <summary>
        /// Messages are queued per string key and leave a queue in the order they entered it.
        /// Indexing a key that is absent throws KeyNotFoundException, so look it up with
        /// TryGetValue or add the queue first.
        /// </summary>
        public Dictionary<string, Queue<Tovik.UI.Screens.InGame.ChatMessage>> MessageQueue =>
            throw new NotImplementedException();

        /// <summary>
        /// Invoking the event counts as a use, which keeps the compiler from warning about it. The
        /// method is private, so code outside Account cannot raise the event through it.
        /// </summary>
        void Silence() => SelectedFriend?.Invoke(this, default);
    }

    public sealed class FriendLine;
}

namespace Tovik.Core
{
    public sealed class FriendData
    {
        public string Name = "";
        public string FriendSembrixId = "";
    }
}

namespace Tovik.UI
{
    public sealed class UiManager
    {
        public KeyboardController Keyboard => throw new NotImplementedException();
    }

    public sealed class KeyboardController
    {
        /// <summary>
        /// Returns nothing; the text arrives through onComplete, whose argument can be null and
        /// must be checked before use.
        /// </summary>
        public void ShowKeyboard(string openText, Action<string?> onComplete) => throw new NotImplementedException();
    }
}
