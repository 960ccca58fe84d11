namespace Tovik.Vardelin;

/// <summary>The keys of the backend player data; each key is the member's name. The last three are prefixes.</summary>
public enum PlayerNetData
{
    Name = 0,
    Gender = 1,
    Experience = 2,
    Level = 3,
    Gems = 4,
    Points = 5,
    HealthAttribute = 6,
    AttackAttribute = 7,
    DefenseAttribute = 8,
    SpeedAttribute = 9,
    CharacterName = 10,
    Ability0 = 11,
    Ability1 = 12,
    Ability2 = 13,
    AbilityLevel = 14,
    AbilityUnlock = 15,
    CharacterUnlock = 16,
    KilledEnemies = 17,
    HuntedAnimals = 18,
    BattlesCount = 19,
    SessionsCount = 20,
}
