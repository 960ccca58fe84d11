/*
 * Stores three small value structs in a stream as two bare numbers each. No tag or length goes
 * between the numbers, so each Read has to take them in the order and width its Write used; a swap
 * on one side alone would exchange the two values without an error. ReadNew wraps Read for callers
 * that have no instance yet.
 */
using Vorn.Serialization;

namespace Vorn;

// Written in place. IntElapsed writes its target first, unlike the float timers' own forms.

[GenerateStreamSerialization]
public partial struct IntElapsed
{
    public readonly void Write(VeltoStreamSerializer writer)
    {
        writer.WriteFloat(Target);
        writer.WriteFloat(Value);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        // Both numbers are floats despite the type's name, so a fractional target or value
        // survives the round trip.
        Target = reader.ReadFloat();
        Value = reader.ReadFloat();
    }

    public static IntElapsed ReadNew(VeltoStreamSerializer reader)
    {
        var value = new IntElapsed();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}

[GenerateStreamSerialization]
public partial struct IntegerChecker
{
    public readonly void Write(VeltoStreamSerializer writer)
    {
        writer.WriteInt(Delta);
        writer.WriteInt(Value);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        Delta = reader.ReadInt();
        Value = reader.ReadInt();
    }

    public static IntegerChecker ReadNew(VeltoStreamSerializer reader)
    {
        var value = new IntegerChecker();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}

[GenerateStreamSerialization]
public partial struct Integer64Checker
{
    /// <summary>
    /// Both numbers go out as longs, so this form can't be read back by IntegerChecker, which takes
    /// two ints.
    /// </summary>
    public readonly void Write(VeltoStreamSerializer writer)
    {
        writer.WriteLong(Delta);
        writer.WriteLong(Value);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        Delta = reader.ReadLong();
        Value = reader.ReadLong();
    }

    public static Integer64Checker ReadNew(VeltoStreamSerializer reader)
    {
        var value = new Integer64Checker();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}
