namespace Tovik.Vardelin;

/// <summary>The ability slot a player ability occupies.</summary>
public enum AbilitiesGroup
{
    Basic = 0,
    Auras = 1,
    Special = 2,
}
