/*
 * Scales the Regeneration stat held by the unit's Healths through ModifyEffect, and heals nothing
 * itself.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>Multiplies the unit's own regeneration.</summary>
public class ModifyRegenerationEffect : ModifyEffect
{
    public override int TypeID => 17;

    protected override ModifiablePropertySingle? GetStat(Unit unit) => unit.Healths.Regeneration;
}
