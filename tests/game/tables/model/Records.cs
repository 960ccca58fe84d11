using Vorn;
using Vorn.Serialization;

namespace Game.Tests.Tables.Model;

// The table records as the game declares them: a column fills the member of exactly its name.

public sealed class MainSettings : DataBase
{
    public float PlayerRunningSpeedCoef { get; set; }
    public float PlayerMaxSpeed { get; set; }
    public float PlayerMaxAttackSpeed { get; set; }
    public RangeFloat PlayerTurnSpeed { get; set; }
    public float PlayerCriticalCoef { get; set; }
    public float PlayerRadius { get; set; }
    public float PlayerAttackRange { get; set; }
    public float AllowedAttackAngle { get; set; }
    public float PlayerAttackSpeedCoef { get; set; }
    public float[] PlayerAttackHitTimes { get; set; } = [];
    public float[] PlayerAttackSpeedCoefs { get; set; } = [];
    public float[] PlayerAttackEndingCoefs { get; set; } = [];
    public float PlayerRegeneration { get; set; }
    public float PlayerRegenerationInterval { get; set; }
    public float PlayerRegenerationDelay { get; set; }
    public int RequiredLevelForPvp { get; set; }
    public int AllowedExperienceLevelThresholdPvE { get; set; }
    public float ExperienceOverLevelPvECoef { get; set; }
    public int RoomLevelThresholdPvP { get; set; }
    public int AttributeMaxLevel { get; set; }
    public int MaxPlayersInArena { get; set; }
}

public sealed class AttributePriceData : DataBase
{
    public int Attribute { get; set; }
    public int Price { get; set; }
    public int Health { get; set; }
    public int Damage { get; set; }
    public float Defense { get; set; }
    public float Speed { get; set; }
    public float AttackSpeed { get; set; }
    public float CriticalChance { get; set; }
}

public sealed class CharacterData : DataBase
{
    public string Name { get; set; } = "";
    public int RequiredLevel { get; set; }
    public int Price { get; private set; }
    public bool IsVipRequired => RequiredLevel < 0;
}

public sealed class HeroLevelData : DataBase
{
    public int Level { get; set; }
    public float Health { get; set; }
    public int ExperienceCap { get; set; }
    public float Speed { get; set; }
    public float AttackDamage { get; set; }
    public float AttackSpeed { get; set; }
    public float Defense { get; set; }
    public float CriticalChance { get; set; }
    public int Gems { get; set; }
}

public sealed class ArenaData : DataBase
{
    public string Name { get; set; } = "";
    public int RequiredLevel { get; set; }
}

public sealed class MobData : DataBase
{
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public float Health { get; set; }
    public string Ability { get; set; } = "";
    public int XP { get; set; }
    public float AttackDamage { get; set; }
    public float AttackSpeed { get; set; }
    public float[] AttackHits { get; set; } = [];
    public float AttackRange { get; set; }
    public float Defense { get; set; }
    public float Radius { get; set; }
    public float Regeneration { get; set; }
    public float RegenerationInterval { get; set; }
    public float RegenerationDelay { get; set; }
    public RangeFloat TurnSpeed { get; set; }
    public float Speed { get; set; }
    public float CriticalChance { get; set; }
    public RangeInt Gems { get; set; }
    public float GemsChance { get; set; }

    /// <summary>The names of the "Abilities" cell, which the game looks up among the mob abilities.</summary>
    public string[] AbilityNames { get; set; } = [];
}

public sealed class UnitMoodData : DataBase
{
    public string Name { get; set; } = "";
    public UnitMood? IdleMood { get; set; }
    public UnitMood? AttackMood { get; set; }
}
