/*
 * Carries a jump's settings together with its progress, so that a copy reading them in mid-air
 * holds the same goal, start point and speed. After the base part, Read must take the values in
 * the very order and types in which Write puts them; a field added to one needs the same place in
 * the other.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class ForwardJumpDriver
{
    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteFloat(Height);
        writer.WriteFloat(Distance);
        writer.WriteFloat(Delay);
        writer.WriteFloat(SmoothTime);
        writer.WriteFloat(Velocity);
        writer.WriteFloat(MaxSpeed);
        writer.WriteFloatElapsed(_delay);
        writer.Write(TargetPosition);
        writer.Write(_velocity);
        writer.WriteFloat(_startDistance);
        writer.WriteBool(_jumping);
        writer.WriteBool(_preparing);
        writer.Write(_jumpStart);
        // StepJump raises this speed step by step, so it cannot be worked out again from the
        // settings.
        writer.WriteFloat(_currentSpeed);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Height = reader.ReadFloat();
        Distance = reader.ReadFloat();
        Delay = reader.ReadFloat();
        SmoothTime = reader.ReadFloat();
        Velocity = reader.ReadFloat();
        MaxSpeed = reader.ReadFloat();
        _delay = reader.ReadFloatElapsed();
        TargetPosition = reader.ReadVector3();
        _velocity = reader.ReadVector3();
        _startDistance = reader.ReadFloat();
        _jumping = reader.ReadBool();
        _preparing = reader.ReadBool();
        _jumpStart = reader.ReadVector3();
        _currentSpeed = reader.ReadFloat();
    }
}
