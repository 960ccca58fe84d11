/*
 * Declares the types through which account code reaches the rest of the game: a static context
 * that holds the services, a key-value storage contract, typed events, the player's record and the
 * Facebook call with its result. Services are reached by way of GameContext.Instance, so the
 * context has to be filled and assigned before anything reads through it. Each concrete event
 * fixes its payload type by deriving from GlobalEvent. PlayerInfo is plain mutable state, in which
 * the level is derived from an index.
 */
using System;
using System.Collections.Generic;
using Vorn;

namespace Tovik.Core
{
    public class GameContext
    {
        /// <summary>
        /// The null! only quiets the compiler: until Instance is assigned, reading a member through
        /// it throws a NullReferenceException.
        /// </summary>
        public static GameContext Instance { get; set; } = null!;
        /// <summary>
        /// No constructor takes the services, so a new context holds null in these fields; fill
        /// them before publishing it through Instance.
        /// </summary>
        public Tovik.Core.Account Account = null!;
        public Tovik.UI.GameController GameController = null!;
        public Tovik.Vardelin.UiManager UiManager = null!;
        public Tovik.Vardelin.IStorageService StorageService = null!;
        public Tovik.Vardelin.StartConfig StartConfig = null!;
        public Tovik.Vardelin.AnalyticService AnalyticService = null!;
    }

    public class GameSettings
    {
        public const string AUTH_MODE = "AUTH_MODE";
        public Tovik.Vardelin.QualityLevelLocalization GetCurrentSettings() => throw new NotImplementedException();
        public void ChangeQuality(Tovik.Vardelin.GraphicsQualityLevel level) => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public interface IStorageService
    {
        void Set(string key, string value);
        void SetBool(string key, bool value);
        void SetInt(string key, int value);
        void SetFloat(string key, float value);
        /// <summary>
        /// The return type is not nullable, so the contract offers no null for an absent key;
        /// Exists is the member that asks whether a key is there.
        /// </summary>
        string Get(string key);
        int GetInt(string key);
        float GetFloat(string key);
        bool GetBool(string key);
        void Remove(string key);
        bool Exists(string key);
        void Save();
        void Clear();
    }
}

namespace Tovik.Vardelin
{
    /// <summary>
    /// The non-generic root lets GetEvent constrain its type argument without naming a payload
    /// type.
    /// </summary>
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
        /// <summary>
        /// The constraints admit event classes with a public parameterless constructor:
        /// ChatPrivateMessageEvent compiles as T, while string does not.
        /// </summary>
        public T GetEvent<T>() where T : BaseEvent, new() => throw new NotImplementedException();
    }

    /// <summary>
    /// Both halves of the pair are strings, so the compiler cannot catch a swap; publisher and
    /// subscriber must agree on their order.
    /// </summary>
    public class ChatPrivateMessageEvent : GlobalEvent<Pair<string, string>>
    {
    }

    /// <summary>
    /// The payload type allows null, so handlers must not use it unchecked.
    /// </summary>
    public class PurchaseSuccessEvent : GlobalEvent<object?>
    {
    }

    public class SembrixPurchaseErrorEvent : GlobalEvent<string>
    {
    }

    public static class Backend
    {
        public static Sembrix.SembrixClient Client => throw new NotImplementedException();
    }

    public class StartConfig
    {
        public string VersionNumber = "";
    }

    public class PlayerInfo
    {
        public string Name { get; set; } = "";
        public int LevelIndex { get; set; }
        /// <summary>
        /// LevelIndex counts from zero and Level from one: index 0 gives level 1 and index 9 gives
        /// level 10. There is no setter, so change the index to change the level.
        /// </summary>
        public int Level => LevelIndex + 1;
        public int Experience { get; set; }
        public int Gems { get; set; }
        public int Points { get; set; }
        public int HuntedAnimals { get; set; }
        public int KilledEnemies { get; set; }
        public string CharacterName { get; set; } = "";
        /// <summary>
        /// Null until assigned, so check it before looping or searching.
        /// </summary>
        public string[]? UnlockedCharacters { get; set; }
        public int Health { get; set; }
        public int Attack { get; set; }
        public int Defense { get; set; }
        public int Speed { get; set; }
        /// <summary>
        /// Three slots, indexes 0 to 2, each null at first. The array itself cannot be replaced,
        /// but its entries can, and every holder of the reference sees the change.
        /// </summary>
        public AbilityInfo?[] AbilitySlots { get; } = new AbilityInfo?[3];
        public List<AbilityInfo> Abilities { get; set; } = [];
        public AbilityInfo? GetCurrentAbility(AbilitiesGroup group) => throw new NotImplementedException();
        public AbilityInfo? GetAbilityInfo(string name) => throw new NotImplementedException();
        public void ChangeCurrentAbility(AbilityInfo info) => throw new NotImplementedException();
        public void SetCurrentAbility(string name) => throw new NotImplementedException();
    }

    public class PlayerUnitData
    {
        public static PlayerUnitData CreateFromInfo(PlayerInfo playerInfo) => throw new NotImplementedException();
        public void CalculateParameters(PlayerInfo playerInfo) => throw new NotImplementedException();
        public void RefreshAbilities(PlayerInfo playerInfo) => throw new NotImplementedException();
    }

    public class AnalyticService
    {
        public void EventBattleStart(ArenaController arenaController) => throw new NotImplementedException();
        public void EventCurrencyGain(string currencyType, string source, string itemId, int amount) =>
            throw new NotImplementedException();
        public void EventCurrencySpent(string currencyType, string source, string itemId, int amount) =>
            throw new NotImplementedException();
    }
}

namespace Social.Facebook
{
    public static class FB
    {
        public static void API(string query, Action<GraphResult> callback) => throw new NotImplementedException();

        public sealed class GraphResult
        {
            public string Error => throw new NotImplementedException();
            /// <summary>
            /// Nullable, so test it before looking up a key.
            /// </summary>
            public Dictionary<string, object>? ResultDictionary => throw new NotImplementedException();
            public string RawResult => throw new NotImplementedException();
            public Stage.Texture2D? Texture => throw new NotImplementedException();
            public bool Cancelled => false;
        }
    }
}
