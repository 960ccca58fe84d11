/*
 * Picks RunningSpeed as the stat where ModifyEffect registers Modifier on begin and withdraws it
 * on end.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's running speed.</summary>
public class ModifySpeedEffect : ModifyEffect
{
    public override int TypeID => 18;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.RunningSpeed;
}
