/*
 * Holds the application-wide objects that interface code reads: the current GameContext, its
 * account and UI manager, and the event types shared between features. Assign GameContext.Instance
 * and then its Account before anything reads PlayerAccount, because these start as null. Back
 * presses go through CallBackButton to the static OnBackButtonClick event. Properties and C#
 * events work, whereas lookups such as GetFriendData and the members of GlobalEvent throw
 * NotImplementedException.
 */
using System;
using System.Collections.Generic;
using Sembrix;
using Tovik.Vardelin;
using Vorn;

// Stand-ins for the application shell and account until they land; removed at integration.
namespace Tovik.Core
{
    public class GameContext
    {
        /// <summary>
        /// null! only quiets the compiler; the value really is null until assigned.
        /// </summary>
        public static GameContext Instance { get; set; } = null!;

        /// <summary>
        /// Looks through Instance on each read, so replacing Instance changes the result at once. A
        /// null Instance throws NullReferenceException, while an Instance without an account
        /// returns null.
        /// </summary>
        public static Account PlayerAccount => Instance.Account;

        public UiManager UiManager { get; set; } = null!;

        public Account Account { get; set; } = null!;

        /// <summary>
        /// Static, so handlers outlive a replaced Instance and keep their owners in memory. A
        /// screen that subscribes must unsubscribe when it closes, or it goes on reacting to back
        /// presses.
        /// </summary>
        public static event Action? OnBackButtonClick;

        /// <summary>
        /// An event can be raised only from inside its own class, so other code calls this. With no
        /// handlers it does nothing; otherwise they run in the order they were added, and an
        /// exception in one stops the rest.
        /// </summary>
        public static void CallBackButton() => OnBackButtonClick?.Invoke();
    }

    public class Account
    {
        public PlayerInfo PlayerInfo { get; set; } = new();

        public event Action<Account, ChangedEventArgument<int>>? GemsChanged;

        /// <summary>
        /// The type arguments are the list first and the single ability second; SelectedAbility has
        /// them the other way round, so a handler for one does not fit the other.
        /// </summary>
        public event Action<Account, HandledEventArgument<List<AbilityInfo>, AbilityInfo>>? UnlockedAbility;

        public event Action<Account, HandledEventArgument<AbilityInfo, List<AbilityInfo>>>? SelectedAbility;

        public FriendData? GetFriendData(string name) => throw new NotImplementedException();

        public void AddFriend(string name, Action<string>? onSuccess, Action<string>? onError) =>
            throw new NotImplementedException();

        /// <summary>
        /// Raises the three events in turn with default payloads, so handlers must tolerate empty
        /// contents. An exception in a GemsChanged handler keeps the other two from being raised.
        /// </summary>
        internal void Raise()
        {
            GemsChanged?.Invoke(this, default);
            UnlockedAbility?.Invoke(this, default);
            SelectedAbility?.Invoke(this, default);
        }
    }

    /// <summary>
    /// The two flags are independent, and nothing here prevents both from being true.
    /// </summary>
    public class FriendData
    {
        public bool IsPendingRequest { get; set; }

        public bool IsConfirmingRequest { get; set; }
    }

    /// <summary>
    /// Values rise with quality, so levels can be compared with &lt; and &gt;, and an unset level
    /// is Low.
    /// </summary>
    public enum GraphicsQualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }
}

namespace Tovik.Vardelin
{
    public class PlayerInfo
    {
        public int Gems { get; set; }

        public AbilityInfo? GetCurrentAbility(AbilitiesGroup group) => throw new NotImplementedException();
    }

    public class AbilityInfo
    {
        public string Name { get; set; } = "";

        public PlayerAbilityData GetData() => throw new NotImplementedException();

        /// <summary>
        /// Nullable, unlike GetData, so callers must handle an ability that has no level data.
        /// </summary>
        public PlayerAbilityData.AbilityDataLevel? GetLevelData() => throw new NotImplementedException();
    }

    public static class PlayerNetDataService
    {
        /// <summary>
        /// The outcome comes through one of two callbacks and not as a return value, so code that
        /// needs the data belongs inside onSuccess.
        /// </summary>
        public static void GetOtherPlayerDataByName(string playerName, string key, Action<string> onSuccess,
            Action<SembrixError> onError) => throw new NotImplementedException();
    }

    public class BaseEvent
    {
    }

    public class GlobalEvent<T> : BaseEvent
    {
        public void Subscribe(Action<T> handler) => throw new NotImplementedException();

        public void Unsubscribe(Action<T> handler) => throw new NotImplementedException();

        public void Publish(T payload) => throw new NotImplementedException();
    }

    public class GlobalEventManager
    {
        public static GlobalEventManager Get => throw new NotImplementedException();

        public T GetEvent<T>() where T : BaseEvent, new() => throw new NotImplementedException();
    }

    public class ChatMessageEvent : GlobalEvent<Trio<string, string, bool>>
    {
    }

    /// <summary>
    /// Carries an int and a string by position; their differing types let the compiler catch a
    /// swapped pair.
    /// </summary>
    public class AlfaPlayerChangedEvent : GlobalEvent<Pair<int, string>>
    {
    }
}
