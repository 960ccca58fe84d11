using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Heals the invoking unit by the modifier times the target's current attack damage.</summary>
public class LifestealAct : Act
{
    [Authored]
    public float Modifier = 0.5f;

    public override int TypeID => 6;

    public override void OnApply(Entity target, Entity? invoker)
    {
        if (target is not Unit victim || invoker is not Unit healed || !EngineObject.IsAlive(healed))
            return;
        // Through the master, as a hit goes: a heal known here alone, or sent round it, would cross the master's
        // hits and leave the clients on different healths.
        healed.Healths.Heal(Modifier * victim.AttackDamage.Value);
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
