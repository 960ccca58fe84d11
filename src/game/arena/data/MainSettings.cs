using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public static partial class GameData
{
    /// <summary>The key-value table "Data/Main.Settings": each key is a field's exact name; no initial values.</summary>
    public sealed class MainSettings : DataBase
    {
        public float PlayerRunningSpeedCoef;
        public float PlayerMaxSpeed;
        public float PlayerMaxAttackSpeed;
        public RangeFloat PlayerTurnSpeed;
        public float PlayerCriticalCoef;
        public float PlayerRadius;
        public float PlayerAttackRange;

        /// <summary>Largest ground-plane angle, in degrees, between a unit's facing and its target for a hit.</summary>
        public float AllowedAttackAngle;

        public float PlayerAttackSpeedCoef;
        public float[]? PlayerAttackHitTimes;
        public float[]? PlayerAttackSpeedCoefs;
        public float[]? PlayerAttackEndingCoefs;
        public float PlayerRegeneration;
        public float PlayerRegenerationInterval;
        public float PlayerRegenerationDelay;
        public int RequiredLevelForPvp;

        /// <summary>A mob gives its full reward when its level + this is at least the player's level.</summary>
        public int AllowedExperienceLevelThresholdPvE;

        public float ExperienceOverLevelPvECoef;

        /// <summary>A player's PvP group is (level − 1) / this.</summary>
        public int RoomLevelThresholdPvP;

        public int AttributeMaxLevel;
        public int MaxPlayersInArena;
    }
}
