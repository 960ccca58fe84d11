using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's maximum health; the current health keeps its share of the maximum.</summary>
public class ModifyHealthEffect : ModifyEffect
{
    public override int TypeID => 16;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.MaxHealth;

    protected override void OnStatChanged(Unit unit) => unit.Healths.OnMaxHealthChanged();
}
