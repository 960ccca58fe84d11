using Stage;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// A buff or debuff: while active, each copy is a source of its multiplier on one stat of its unit, on every
/// client. Only the strongest buff and the strongest debuff of a stat count.
/// </summary>
public class ModifyEffect : DurationEffect, IUnitEffect
{
    /// <summary>At least 1 raises the stat by Modifier − 1 of its base; below 1 lowers it by 1 − Modifier.</summary>
    [Authored]
    public float Modifier = 10f;

    public override int TypeID => 15;

    public Unit? Unit => Entity as Unit;

    /// <summary>The stat this effect changes, or null.</summary>
    protected virtual ModifiablePropertySingle? GetStat(Unit unit) => null;

    public override void OnBegin()
    {
        base.OnBegin();
        if (Unit is not { } unit || GetStat(unit) is not { } stat)
            return;
        stat.ModifyExclusiveNonNegative(Modifier, this);
        OnStatChanged(unit);
    }

    public override void OnEnd()
    {
        if (Unit is not { } unit || GetStat(unit) is not { } stat)
            return;
        stat.UnmodifyExclusiveNonNegative(Modifier, this);
        OnStatChanged(unit);
    }

    protected virtual void OnStatChanged(Unit unit)
    {
    }

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Modifier);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Modifier = reader.ReadFloat();
    }
}
