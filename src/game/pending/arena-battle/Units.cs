using System;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Velto;

namespace Tovik.Vardelin;

public interface IUnitData
{
    string Name { get; set; }
    int Level { get; set; }
    float Health { get; set; }
    float AttackDamage { get; set; }
    float AttackSpeed { get; set; }
    float[]? AttackHits { get; set; }
    float AttackRange { get; set; }
    float Defense { get; set; }
    float Regeneration { get; set; }
    float RegenerationInterval { get; set; }
    float RegenerationDelay { get; set; }
    float Radius { get; set; }
    RangeFloat TurnSpeed { get; set; }
    float Speed { get; set; }
    float CriticalChance { get; set; }
    IAbilityData[]? Abilities { get; set; }
}

public class CharacterVisualData : ScriptableObjectLocationAwared
{
    [Authored] internal string _name = "";
}
