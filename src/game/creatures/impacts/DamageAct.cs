using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Damages a living unit by the owner's base attack damage times the modifier.</summary>
public class DamageAct : Act
{
    [Authored]
    public float Modifier = 10f;

    public override int TypeID => 5;

    public override void OnApply(Entity target, Entity? invoker)
    {
        if (target is not Unit unit)
            return;
        var owner = FindUnitOwner(invoker);
        if (owner == null || !unit.Healths.IsAlive)
            return;
        // The base value, not the buffed one: buffs strengthen basic attacks only.
        unit.Healths.Damage(owner.AttackDamage.GetModified(Modifier), invoker, false, this, null);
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
