// Stand-ins for the arena's types until its branches land.
using System;
using Orvane.App.Controllers;
using Quorel;
using Stage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vorn;
using Vorn.Serialization;

namespace Tovik
{
    /// <summary>
    /// The informer type is named twice, in the attribute and as the base's type argument; change
    /// both together so that they keep agreeing.
    /// </summary>
    [ControllerFor(typeof(ArenaInformer))]
    public class ArenaController : ControllerBase<ArenaInformer>
    {
        /// <summary>
        /// Protected, so other classes cannot call new on it directly; a subclass must hand over
        /// the informer, which goes straight to the base.
        /// </summary>
        protected ArenaController(ArenaInformer informer)
            : base(informer)
        {
        }

        public static ArenaController? Instance => throw new NotImplementedException();

        public static PlayerArenaController? PlayerArenaController => throw new NotImplementedException();

        /// <summary>
        /// Null until assigned, and any code may replace it, so check it before reading the arena's
        /// name or level.
        /// </summary>
        public ArenaData? Data { get; set; }

        public bool IsPvpMode => throw new NotImplementedException();

        public event Action<ArenaController, Unit>? MyPlayerCreated;

        /// <summary>
        /// An event can be invoked only inside its declaring class, so this method lets other code
        /// in the assembly raise it. Handlers run synchronously in the order they subscribed, and
        /// one that throws keeps the later ones from running. Without subscribers nothing happens.
        /// </summary>
        internal void Raise(Unit unit) => MyPlayerCreated?.Invoke(this, unit);
    }

    /// <summary>
    /// Bound to PlayerArenaInformer in the same way as ArenaController is to its informer, with the
    /// attribute and the type argument naming the same type.
    /// </summary>
    [ControllerFor(typeof(PlayerArenaInformer))]
    public class PlayerArenaController : ControllerBase<PlayerArenaInformer>
    {
        protected PlayerArenaController(PlayerArenaInformer informer)
            : base(informer)
        {
        }

        public CameraController? CameraController => throw new NotImplementedException();

        public float DamageDone => throw new NotImplementedException();

        public int BattleStartXP => throw new NotImplementedException();

        public DateTime PlayerSpawnTime => throw new NotImplementedException();

        public int Kills => throw new NotImplementedException();

        public int Deaths => throw new NotImplementedException();
    }
}

namespace Tovik.Informers
{
    /// <summary>
    /// The body is empty because the type itself is what matters: it is the key that ties
    /// ArenaController to its informer.
    /// </summary>
    public class ArenaInformer : Behaviour, IInformer;

    public class PlayerArenaInformer : Behaviour, IInformer;
}

namespace Vorn.Serialization
{
    public static class VeltoStreamSerializerTypeCreator
    {
        public static void FillTypes(ITypeCreator<VeltoStreamSerializer> typeCreator) =>
            throw new NotImplementedException();
    }
}

namespace Tovik.Vardelin
{
    public class ArenaData : DataBase
    {
        public string Name { get; set; } = "";

        public int RequiredLevel { get; set; }

        public void Load() => throw new NotImplementedException();
    }

    public class ArenaVisualData : Asset
    {
        public string ScenePath => throw new NotImplementedException();

        public static ArenaVisualData? GetVisualData(ArenaData data) => throw new NotImplementedException();
    }

    public class MobData : DataBase
    {
        /// <summary>
        /// Has no initial value, unlike ArenaData.Name, so a new record holds null here until it is
        /// filled.
        /// </summary>
        public string? Name { get; set; }
    }

    public class HeroLevelData : DataBase
    {
        public float Health { get; set; }

        public float Speed { get; set; }

        public float AttackDamage { get; set; }

        public float AttackSpeed { get; set; }

        public float Defense { get; set; }

        public float CriticalChance { get; set; }
    }

    /// <summary>
    /// Shares most names with HeroLevelData, but not all types: Health is a whole number here and a
    /// float there, and the attack is called Damage here and AttackDamage there. Casting a float to
    /// fit drops the fraction, so 2.9 becomes 2.
    /// </summary>
    public class AttributePriceData : DataBase
    {
        public int Health { get; set; }

        public int Damage { get; set; }

        public float Defense { get; set; }

        public float Speed { get; set; }

        public float AttackSpeed { get; set; }

        public float CriticalChance { get; set; }
    }

    public static class GameData
    {
        /// <summary>
        /// Starts empty and not null, so a loop before the data is set finds no arenas, while
        /// reading by index throws.
        /// </summary>
        public static ArenaData[] ArenaDatas { get; set; } = [];

        public static AttributePriceData[] AttributePriceData { get; set; } = [];

        public static MainSettings Settings = new();

        public static HeroLevelData GetHeroLevelData(int level) => throw new NotImplementedException();

        public static void Load() => throw new NotImplementedException();

        /// <summary>
        /// Numbers read 0 until they are filled. Dividing a positive float by such a zero gives
        /// infinity and no exception, so a read that comes too early can pass unnoticed.
        /// </summary>
        public sealed class MainSettings : DataBase
        {
            public float PlayerRunningSpeedCoef;
            public float PlayerMaxSpeed;
            public float PlayerMaxAttackSpeed;
            public RangeFloat PlayerTurnSpeed;
            public float PlayerRadius;
            public float PlayerAttackRange;
            public float PlayerAttackSpeedCoef;
            /// <summary>
            /// The empty array lets code loop over the hit times without a null check; the number
            /// of hits is its length, so do not assume a first entry.
            /// </summary>
            public float[] PlayerAttackHitTimes = [];
            public float PlayerRegeneration;
            public float PlayerRegenerationInterval;
            public float PlayerRegenerationDelay;
        }
    }

    public static class RoomExtensions
    {
        /// <summary>
        /// An extension method, called as room.GetArenaData(); the result may be null, so check it
        /// before use.
        /// </summary>
        public static ArenaData? GetArenaData(this Room room) => throw new NotImplementedException();
    }

    public sealed class NetworkService : MonoSingleton<NetworkService>
    {
        public event Action? JoinedToLobby;

        public event Action? ConnectAborted;

        public event Action? OnRoomLeft;

        /// <summary>
        /// Both callbacks may be null here, while JoinRoom and JoinFriendRoom ask for non-null
        /// ones.
        /// </summary>
        public void Connect(Action? onConnect, Action? onFailure, bool facebookConnect, float delay) =>
            throw new NotImplementedException();

        /// <summary>
        /// The arena name may be null, but the callbacks may not.
        /// </summary>
        public void JoinRoom(string? arenaName, bool pvpMode, Action<Room> joinRoom, Action OnFailed) =>
            throw new NotImplementedException();

        public void JoinFriendRoom(string friendName, Action<Room> joinRoom, Action OnFailed) =>
            throw new NotImplementedException();

        public ArenaData? GetFriendArenaData(string friendName) => throw new NotImplementedException();

        public void InitializeWithArenaController(ArenaController controller) => throw new NotImplementedException();

        public void ChangeRegionAndConnectSkippingSembrix(int region, Action? onConnect, Action? onFailure) =>
            throw new NotImplementedException();

        public void HideNextQuorelReconnect() => throw new NotImplementedException();

        public void DisconnectFromQuorelNetwork() => throw new NotImplementedException();

        /// <summary>
        /// Raises all three events in this fixed order, so a listener on several of them is called
        /// several times within one call. If a JoinedToLobby handler throws, the other two events
        /// are not raised.
        /// </summary>
        internal void Raise()
        {
            JoinedToLobby?.Invoke();
            ConnectAborted?.Invoke();
            OnRoomLeft?.Invoke();
        }
    }
}
