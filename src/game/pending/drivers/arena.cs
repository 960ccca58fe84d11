// Placeholders for the arena helpers' types, for the units and drivers helpers; deleted at integration.
using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin
{
    public class UnitNetworkService : Behaviour
    {
        public QuorelView QuorelView => throw new NotImplementedException();

        public void OnUnitDataApplied(IUnitData unitData) => throw new NotImplementedException();

        public void SendUnitState(QuorelPlayer player) => throw new NotImplementedException();

        /// <summary>
        /// Static, so the view is passed in rather than taken from the service's own QuorelView.
        /// </summary>
        public static SceneObject CreateVisualChild(QuorelView view, SceneObject template) =>
            throw new NotImplementedException();

        /// <summary>
        /// Returns void despite the question in its name, and the empty body makes a call do
        /// nothing.
        /// </summary>
        public void CanDestroy()
        {
        }

        public static SceneObject InstantiateEntity(Vector3 position, Quaternion rotation, int actorNumber,
            string templateName) => throw new NotImplementedException();

        /// <summary>
        /// Snapshot of one unit's state. The numbers start at 0 and the three reference fields at
        /// null, so a reader must check PlayerInfo, Driver and Effects before using them; a unit
        /// without a special driver simply leaves Driver null.
        /// </summary>
        public class UnitStatePacket : ISerializable<VeltoStreamSerializer>
        {
            public float CurrentHealth;
            public float RegenerationElapsed;
            public float DamageCooldown;
            public PlayerInfo? PlayerInfo;
            public SpecialDriver? Driver;
            public Effect[]? Effects;

            public int TypeID => 30;

            public int BufferIndex { get; set; }

            public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

            public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

            public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
                throw new NotImplementedException();
        }
    }

    /// <summary>
    /// Derives from UnitNetworkService, so an instance fits in Entity.NetworkService; code that
    /// needs the player members must then test or cast the type.
    /// </summary>
    public class PlayerNetworkService : UnitNetworkService
    {
        /// <summary>
        /// Ordinary storage, null until assigned. Setting it sends nothing, since SendPlayerInfo is
        /// a separate call.
        /// </summary>
        public PlayerInfo? PlayerInfo { get; set; }

        public void SendPlayerInfo(PlayerInfo info) => throw new NotImplementedException();

        public void AddScore(int amount) => throw new NotImplementedException();
    }

    /// <summary>
    /// Values are stored exactly as given, with no range checks, so a negative Health or a
    /// GemsChance above 1 is accepted. AttackHits starts as an empty array and can be looped over
    /// at once, but Abilities starts as null and needs a check first.
    /// </summary>
    public class MobData : IUnitData
    {
        public string Name { get; set; } = "";
        public int Level { get; set; }
        public float Health { get; set; }
        public float AttackDamage { get; set; }
        public float AttackSpeed { get; set; }
        public float[] AttackHits { get; set; } = [];
        public float AttackRange { get; set; }
        public float Defense { get; set; }
        public float Regeneration { get; set; }
        public float RegenerationInterval { get; set; }
        public float RegenerationDelay { get; set; }
        public float Radius { get; set; }
        public RangeFloat TurnSpeed { get; set; }
        public float Speed { get; set; }
        public float CriticalChance { get; set; }
        public IAbilityData[]? Abilities { get; set; }
        public int XP { get; set; }
        public RangeInt Gems { get; set; }
        public float GemsChance { get; set; }
    }

    public class ItemData
    {
        public string Name = "";
    }

    public static class GameData
    {
        /// <summary>
        /// One instance shared by the whole process. The field is not readonly, so assigning it
        /// replaces the settings for later readers, while code that kept the old reference goes on
        /// using the old object.
        /// </summary>
        public static MainSettings Settings = new();

        public static PlayerAbilityData? GetPlayerAbilityData(string name) => throw new NotImplementedException();
    }

    /// <summary>
    /// Both arrays start empty, so reading index 0 throws IndexOutOfRangeException until they are
    /// filled. The numbers start at 0, which means that a damage of 10 multiplied by an unset
    /// PlayerCriticalCoef gives 0, not 10.
    /// </summary>
    public class MainSettings
    {
        public float[] PlayerAttackSpeedCoefs = [];
        public float[] PlayerAttackEndingCoefs = [];
        public float AllowedAttackAngle;
        public float PlayerCriticalCoef;
        public float ExperienceOverLevelPvECoef;
    }

    public class MobSpawner : Behaviour;

    public class MobSpawnerArea : MobSpawner
    {
        public float Radius => throw new NotImplementedException();

        /// <summary>
        /// Returns center as it is and ignores radius: center (3, 0, 4) with radius 10 gives (3, 0,
        /// 4). The return type is nullable, so callers still have to handle a missing position.
        /// </summary>
        public static Vector3? GetPositionInRadius(Vector3 center, float radius) => center;
    }
}

namespace Tovik
{
    public class ArenaController
    {
        /// <summary>
        /// Evaluates to null on each read instead of throwing, so callers written with a null check
        /// or the ?. operator take their no-arena path. PlayerArenaController below behaves the
        /// same way.
        /// </summary>
        public static ArenaController? Instance => null;

        public static PlayerArenaController? PlayerArenaController => null;

        public Unit? Player => throw new NotImplementedException();

        public bool IsPvpMode => throw new NotImplementedException();

        public List<Unit> Players => throw new NotImplementedException();

        public List<Unit> Mobs => throw new NotImplementedException();

        /// <summary>
        /// A normal return would have to assign point first; a body that throws is exempt from that
        /// rule, which is why this compiles without an assignment.
        /// </summary>
        public bool GetSurfacePoint(Ray ray, float length, out Vector3 point) => throw new NotImplementedException();

        public void OnUnitDamaged(Unit.DamageInfo damageInfo) => throw new NotImplementedException();
    }

    public class PlayerArenaController
    {
        public Unit? Player => throw new NotImplementedException();

        public Informers.PlayerArenaInformer Informer => throw new NotImplementedException();

        public Tovik.Vardelin.CameraController? CameraController => throw new NotImplementedException();

        public void OnTeleported(Vector3 position) => throw new NotImplementedException();
    }
}

namespace Tovik.Informers
{
    public class PlayerArenaInformer
    {
        public void ShowCandidateMarker(Unit unit) => throw new NotImplementedException();

        public void HideCandidateMarker() => throw new NotImplementedException();

        /// <summary>
        /// attacker may be null but target may not, so damage that comes from no unit can still be
        /// reported.
        /// </summary>
        public void OnDamageUnit(Unit? attacker, Unit target, float amount, bool isCritical) =>
            throw new NotImplementedException();
    }
}
