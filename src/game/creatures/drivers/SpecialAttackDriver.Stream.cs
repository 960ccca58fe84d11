/*
 * Sends a special attack's settings and the state of its running strike through a stream. Write
 * and Read handle the same fields in the same order, after the base driver's own, so a change to
 * one must be matched in the other or the later reads take the wrong bytes. CollectLinks goes over
 * the impacts in a pass of its own. The routine, both timers and the callbacks are not written.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

// Wire layout after the special driver's fields; table impacts travel as references into the shared table.
public partial class SpecialAttackDriver
{
    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        DriverStreams.WriteFloats(writer, HitTimes);
        writer.WriteFloat(Modifier);
        writer.WriteFloat(Duration);
        writer.WriteBool(CheckRange);
        DriverStreams.WriteImpacts(writer, Impacts);
        writer.WriteFloat(AttackRange);
        writer.WriteFloat(AttackDamage);
        writer.WriteFloat(AttackSpeed);
        writer.WriteInt(AttackIndexInCycle);
        writer.WriteBool(IsForcedAttack);
        writer.WriteBool(IsPreHit);
        writer.WriteBool(IsAttackEnding);
        writer.WriteFloat(_hitTime);
        writer.WriteBool(_madeHit);
        SerializationUtil.SerializeEntityLink(writer, Target);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        HitTimes = DriverStreams.ReadFloats(reader);
        Modifier = reader.ReadFloat();
        Duration = reader.ReadFloat();
        CheckRange = reader.ReadBool();
        Impacts = DriverStreams.ReadImpacts(reader);
        AttackRange = reader.ReadFloat();
        AttackDamage = reader.ReadFloat();
        AttackSpeed = reader.ReadFloat();
        AttackIndexInCycle = reader.ReadInt();
        IsForcedAttack = reader.ReadBool();
        IsPreHit = reader.ReadBool();
        IsAttackEnding = reader.ReadBool();
        _hitTime = reader.ReadFloat();
        _madeHit = reader.ReadBool();
        // A link that leads to an entity other than a Unit gives null here, the same as no target.
        Target = SerializationUtil.DeserializeEntityLink(reader) as Unit;
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
        base.CollectLinks(linker);
        DriverStreams.LinkImpacts(linker, Impacts);
    }
}
