/*
 * Picks AttackDamage as the stat where ModifyEffect registers Modifier on begin and withdraws it
 * on end.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's attack damage.</summary>
public class ModifyAttackDamageEffect : ModifyEffect
{
    public override int TypeID => 12;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.AttackDamage;
}
