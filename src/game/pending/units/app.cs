// Placeholders for the application shell's and account's types; deleted at integration.
using System;
using Tovik.Vardelin;
using Vorn.Serialization;
using Vorn.Sound;

namespace Tovik.Core
{
    /// <summary>
    /// Every member is static, so the serializer, account and analytics are reached from the type
    /// without going through Instance.
    /// </summary>
    public class GameContext
    {
        public static GameContext Instance => throw new NotImplementedException();

        public static VeltoStreamSerializer Serializer => throw new NotImplementedException();

        public static Account PlayerAccount => throw new NotImplementedException();

        public static AnalyticService Analytic => throw new NotImplementedException();
    }

    public class Account
    {
        public PlayerInfo PlayerInfo => throw new NotImplementedException();

        /// <summary>
        /// Takes current and maximum together as two ints, so swapped arguments would compile
        /// unnoticed.
        /// </summary>
        public void UpdateHealth(int current, int max) => throw new NotImplementedException();

        public bool CanFullyConferMobDeath(MobData data) => throw new NotImplementedException();

        /// <summary>
        /// Takes an amount to add, not a new total, so passing the total would count what the
        /// player already has twice.
        /// </summary>
        public void AddExperience(int amount) => throw new NotImplementedException();

        public void AddGems(int amount) => throw new NotImplementedException();

        public void AddPoints(int amount) => throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public class PlayerInfo : ISerializable<VeltoStreamSerializer>
    {
        public string CharacterName = "";

        /// <summary>
        /// The same for every PlayerInfo. Changing it changes the id this type reports to the
        /// serializer.
        /// </summary>
        public int TypeID => 28;

        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

        /// <summary>
        /// Has to consume the fields in the order Write produced them, since a stream carries
        /// values by position.
        /// </summary>
        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
            throw new NotImplementedException();
    }

    /// <summary>
    /// Derives from MobData, so a player's data can be passed wherever mob data is accepted,
    /// including CanFullyConferMobDeath.
    /// </summary>
    public class PlayerUnitData : MobData
    {
        public static PlayerUnitData CreateFromInfo(PlayerInfo info) => throw new NotImplementedException();
    }

    public class AnalyticService
    {
        /// <summary>
        /// Three strings in a row, so the compiler cannot catch a wrong order; named arguments help
        /// at the call site.
        /// </summary>
        public void EventCurrencyGain(string currencyType, string source, string itemId, int amount) =>
            throw new NotImplementedException();
    }

    public class SoundConfig
    {
        /// <summary>
        /// Returns null, so read the sound as Instance?.MobAttackHitSound and accept a null result.
        /// The sound itself is nullable too.
        /// </summary>
        public static SoundConfig? Instance => null;

        public Sound? MobAttackHitSound => throw new NotImplementedException();
    }
}
