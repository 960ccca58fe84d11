// Placeholders for the application shell's and account's types; deleted at integration.
using System;
using Tovik.Vardelin;
using Vorn.Serialization;
using Vorn.Sound;

namespace Tovik.Core
{
    public class GameContext
    {
        public static GameContext Instance => throw new NotImplementedException();

        /// <summary>
        /// Static like PlayerAccount and Analytic, so callers reach these three without going
        /// through Instance, which StorageService and State do need.
        /// </summary>
        public static VeltoStreamSerializer Serializer => throw new NotImplementedException();

        public static Account PlayerAccount => throw new NotImplementedException();

        public static AnalyticService Analytic => throw new NotImplementedException();

        public IStorageService StorageService => throw new NotImplementedException();

        public object? State => throw new NotImplementedException();
    }

    public interface IStorageService
    {
        bool GetBool(string key);

        void SetBool(string key, bool value);
    }

    /// <summary>
    /// Both methods have empty bodies and no handler list is kept, so a subscription is dropped at
    /// once and unsubscribing something that was never added is harmless.
    /// </summary>
    public class GlobalEvent<T>
    {
        public void Subscribe(Action<T> handler)
        {
        }

        public void Unsubscribe(Action<T> handler)
        {
        }
    }

    public class GlobalEventManager
    {
        /// <summary>
        /// The initializer runs once, so repeated reads return the same manager.
        /// </summary>
        public static GlobalEventManager Get { get; } = new();

        /// <summary>
        /// Builds a new T on each call and caches nothing: two calls for MasterChangedEvent give
        /// two separate objects. The new() constraint limits T to types with a public parameterless
        /// constructor.
        /// </summary>
        public T GetEvent<T>() where T : new() => new();
    }

    /// <summary>
    /// Fixing T in a named subclass lets callers ask for the event by type, and makes its handlers
    /// Action of QuorelPlayer.
    /// </summary>
    public class MasterChangedEvent : GlobalEvent<Quorel.QuorelPlayer>;

    public class BattleArenaExitEvent : GlobalEvent<BattleArenaGameState>;

    public class BattleArenaGameState;

    public class Account
    {
        public PlayerInfo PlayerInfo => throw new NotImplementedException();

        public void UpdateHealth(int current, int max) => throw new NotImplementedException();

        public bool CanFullyConferMobDeath(MobData data) => throw new NotImplementedException();

        public void AddExperience(int amount) => throw new NotImplementedException();

        public void AddGems(int amount) => throw new NotImplementedException();

        public void AddPoints(int amount) => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    /// <summary>
    /// Values follow declaration order, AbilityUnlock 0 and AbilityLevel 1, so a member inserted
    /// above these would renumber them.
    /// </summary>
    public enum PlayerNetData
    {
        AbilityUnlock,
        AbilityLevel,
    }

    public static class PlayerNetDataService
    {
        public static int GetNetDataInt(string key, int defaultValue) => throw new NotImplementedException();
    }

    /// <summary>
    /// Implements the serializer contract, so it can travel alone or inside UnitStatePacket, which
    /// holds one as a nullable field. The two types report different TypeIDs, 28 here and 30 there,
    /// and new serializable types should keep theirs distinct too.
    /// </summary>
    public class PlayerInfo : ISerializable<VeltoStreamSerializer>
    {
        public string CharacterName = "";

        public int TypeID => 28;

        /// <summary>
        /// Plain storage that starts at 0; nothing in this class reads or changes it.
        /// </summary>
        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
            throw new NotImplementedException();
    }

    /// <summary>
    /// Being a MobData, it is also an IUnitData, so a player's stats can be passed wherever unit
    /// data is accepted, for example to UnitNetworkService.OnUnitDataApplied.
    /// </summary>
    public class PlayerUnitData : MobData
    {
        public static PlayerUnitData CreateFromInfo(PlayerInfo info) => throw new NotImplementedException();
    }

    public class AnalyticService
    {
        public void EventCurrencyGain(string currencyType, string source, string itemId, int amount) =>
            throw new NotImplementedException();
    }

    public class SoundConfig
    {
        public static SoundConfig Instance => throw new NotImplementedException();

        /// <summary>
        /// Nullable, so a caller must be ready to play nothing when no sound is set.
        /// </summary>
        public Sound? MobAttackHitSound => throw new NotImplementedException();
    }
}
