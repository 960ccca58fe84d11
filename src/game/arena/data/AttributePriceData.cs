using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// A row of "Data/Attribute.Price"; row i describes attribute level i + 1: the price of the next purchase and the
/// bonuses a player unit gets at that level.
/// </summary>
public class AttributePriceData : DataBase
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
