/*
 * Stores fixed-point property structs through any serializer type that fits the generic
 * constraint. ModifiablePropertyScalar writes its scalars directly, while MinMaxProperty and
 * RangedProperty only pass the serializer on to their members, one after another. Nothing marks
 * where a member ends, so Write and Read must visit the members in the same order.
 */
using Vorn.Serialization;

namespace Vorn;

// The fixed-point properties are written in place, inside their owner's body.

[GenerateStreamSerialization]
public partial struct ModifiablePropertyScalar
{
    public readonly void Write<T>(T writer) where T : StreamSerializer<T>
    {
        writer.WriteScalar(Initial);
        writer.WriteScalar(Value);
        writer.WriteScalar(Modifier);
    }

    public void Read<T>(T reader) where T : StreamSerializer<T>
    {
        // The three scalars are restored as stored; Value is not worked out again from Initial and
        // Modifier.
        Initial = reader.ReadScalar();
        Value = reader.ReadScalar();
        Modifier = reader.ReadScalar();
    }

    public static ModifiablePropertyScalar ReadNew<T>(T reader) where T : StreamSerializer<T>
    {
        var value = new ModifiablePropertyScalar();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks<T>(ISerializationLinker<T> linker) where T : StreamSerializer<T>
    {
    }
}

[GenerateStreamSerialization]
public partial struct MinMaxProperty
{
    public readonly void Write<T>(T writer) where T : StreamSerializer<T>
    {
        Min.Write(writer);
        Max.Write(writer);
    }

    public void Read<T>(T reader) where T : StreamSerializer<T>
    {
        // Each member fills itself in place. A member that is a struct must therefore stay a
        // field, since a property would hand Read a copy and the result would be lost.
        Min.Read(reader);
        Max.Read(reader);
    }

    public static MinMaxProperty ReadNew<T>(T reader) where T : StreamSerializer<T>
    {
        var value = new MinMaxProperty();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks<T>(ISerializationLinker<T> linker) where T : StreamSerializer<T>
    {
    }
}

[GenerateStreamSerialization]
public partial struct RangedProperty
{
    public readonly void Write<T>(T writer) where T : StreamSerializer<T>
    {
        Value.Write(writer);
        Min.Write(writer);
        Max.Write(writer);
    }

    public void Read<T>(T reader) where T : StreamSerializer<T>
    {
        // Value comes ahead of its bounds and is not clamped to them here.
        Value.Read(reader);
        Min.Read(reader);
        Max.Read(reader);
    }

    public static RangedProperty ReadNew<T>(T reader) where T : StreamSerializer<T>
    {
        var value = new RangedProperty();
        value.Read(reader);
        return value;
    }

    public readonly void CollectLinks<T>(ISerializationLinker<T> linker) where T : StreamSerializer<T>
    {
    }
}
