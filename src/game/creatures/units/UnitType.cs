namespace Tovik.Vardelin;

/// <summary>What a unit is: it decides authority, the info panel's name and the health display.</summary>
public enum UnitType
{
    Player = 0,
    Mob = 1,
}
