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
        healed.Healths.Regenerate(Modifier * victim.AttackDamage.Value);
        // The heal is local; the master's next broadcast would erase it unless the others hear of it.
        if (healed.Healths.IsAlive)
            healed.Healths.SendHealthToOthers();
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
