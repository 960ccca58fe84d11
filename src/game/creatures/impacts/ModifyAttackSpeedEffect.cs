/*
 * Picks AttackSpeed as the stat where ModifyEffect registers Modifier on begin and withdraws it on
 * end.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's attack speed.</summary>
public class ModifyAttackSpeedEffect : ModifyEffect
{
    public override int TypeID => 13;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.AttackSpeed;
}
