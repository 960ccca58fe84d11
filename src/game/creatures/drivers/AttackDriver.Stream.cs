/*
 * Carries the attack's settings and progress between clients as an untagged sequence, so Read must
 * take the fields in exactly the order and types that Write puts them. A field added to one method
 * needs the same place in the other, or the values after it are misread. The callbacks and the
 * waiting flag are not sent; OnStartAttackCycle sets that flag again when it finds no usable
 * speed.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

// Wire layout after the base driver's fields; the routine is not sent, a copy makes its own at begin.
public partial class AttackDriver
{
    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteBool(IsForcedAttack);
        writer.WriteInt(AllowedAttacksCount);
        writer.WriteFloat(AttackRange);
        writer.WriteFloat(AttackSpeed);
        writer.WriteBool(IsPreHit);
        writer.WriteBool(IsAttackEnding);
        DriverStreams.WriteFloats(writer, AttackHitTimes);
        DriverStreams.WriteFloats(writer, AttackSpeedCoefs);
        DriverStreams.WriteFloats(writer, PlayerAttackEndingTimes);
        writer.WriteFloatElapsed(_targetCheck);
        writer.WriteFloat(_hitTime);
        writer.WriteFloat(_endTime);
        writer.WriteInt(_attackIndexInCycle);
        writer.WriteFloatElapsed(_attackElapsed);
        writer.Write(_prevTargetPosition);
        // The target travels as a link to an entity, not as a serialized unit.
        SerializationUtil.SerializeEntityLink(writer, Target);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        IsForcedAttack = reader.ReadBool();
        AllowedAttacksCount = reader.ReadInt();
        AttackRange = reader.ReadFloat();
        AttackSpeed = reader.ReadFloat();
        IsPreHit = reader.ReadBool();
        IsAttackEnding = reader.ReadBool();
        AttackHitTimes = DriverStreams.ReadFloats(reader);
        AttackSpeedCoefs = DriverStreams.ReadFloats(reader);
        PlayerAttackEndingTimes = DriverStreams.ReadFloats(reader);
        _targetCheck = reader.ReadFloatElapsed();
        _hitTime = reader.ReadFloat();
        _endTime = reader.ReadFloat();
        _attackIndexInCycle = reader.ReadInt();
        _attackElapsed = reader.ReadFloatElapsed();
        _prevTargetPosition = reader.ReadVector3();
        // Anything that does not resolve to a Unit becomes null, which the target checks treat as
        // a lost target.
        Target = SerializationUtil.DeserializeEntityLink(reader) as Unit;
    }
}
