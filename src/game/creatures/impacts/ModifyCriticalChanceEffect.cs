/*
 * Picks AttackCriticalChance as the stat where ModifyEffect registers Modifier on begin and
 * withdraws it on end.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's critical chance.</summary>
public class ModifyCriticalChanceEffect : ModifyEffect
{
    public override int TypeID => 14;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.AttackCriticalChance;
}
