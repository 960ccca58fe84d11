/*
 * Supplies the small serializable classes, the registry and the payload builders that the stream
 * tests share. A test gets a serializer from Streams.Serializer, whose registry maps wire ids to
 * constructors, and turns a graph into bytes with the Write extension. While writing, the
 * serializer calls Write on the objects it reaches; while reading, it makes them from the type
 * table and calls Read. Payload and Bytes build the same format by hand, so that tests can also
 * feed it damaged input.
 */
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

/// <summary>A serializer with nothing beyond the base, for format tests that need no engine values.</summary>
public sealed class TestSerializer(TypeCreatorStream<TestSerializer> typeCreator, int size)
    : StreamSerializer<TestSerializer>(typeCreator, size);

/// <summary>Wire id 1: writes nothing and refers to nothing.</summary>
public sealed class Empty : ISerializable<TestSerializer>
{
    public const int Id = 1;

    /// <summary>
    /// Zero means unmarked. A linker leaves an odd number here, while marks set for a payload are
    /// put back to zero when it ends, even by an exception.
    /// </summary>
    public int BufferIndex { get; set; }

    public int TypeID => Id;

    public void Write(TestSerializer writer)
    {
    }

    public void Read(TestSerializer reader)
    {
    }

    public void CollectLinks(ISerializationLinker<TestSerializer> linker)
    {
    }
}

/// <summary>Wire id 2: a small graph node with a value, a name and two references.</summary>
public sealed class Node : ISerializable<TestSerializer>
{
    public const int Id = 2;

    public int Value;
    public string? Name;
    public Node? Left;
    public Node? Right;

    public int BufferIndex { get; set; }

    public int TypeID => Id;

    /// <summary>
    /// The body has no field tags, so Read must take the values in exactly this order. With a null
    /// or empty name it is 14 bytes: 4 for the value, 2 for the string length and 4 for each
    /// reference.
    /// </summary>
    public void Write(TestSerializer writer)
    {
        writer.WriteInt(Value);
        writer.WriteString(Name);
        // Writes a four-byte reference, not the child's body, which is what lets shared and cyclic
        // graphs be written.
        writer.WriteObject(Left);
        writer.WriteObject(Right);
    }

    public void Read(TestSerializer reader)
    {
        Value = reader.ReadInt();
        Name = reader.ReadString();
        Left = reader.Read<Node>();
        Right = reader.Read<Node>();
    }

    public void CollectLinks(ISerializationLinker<TestSerializer> linker)
    {
        // Null is accepted by AddLink, and a node that is already marked is not followed again, so
        // cycles end.
        linker.AddLink(Left);
        linker.AddLink(Right);
    }
}

/// <summary>Wire id 3: a list of ints behind a checked count, as the game's records carry them.</summary>
public sealed class Numbers : ISerializable<TestSerializer>
{
    public const int Id = 3;

    public int[]? Items;

    public int BufferIndex { get; set; }

    public int TypeID => Id;

    public void Write(TestSerializer writer)
    {
        // A count of -1 keeps null apart from an empty array, which is written as 0.
        writer.WriteInt(Items?.Length ?? -1);
        foreach (var item in Items ?? [])
            writer.WriteInt(item);
    }

    public void Read(TestSerializer reader)
    {
        // The argument is the size of one item in bytes, which lets the count be checked against
        // the payload before the array below is allocated.
        var count = reader.ReadArrayCount(4);
        // Just -1 arrives here as a negative count, since lower ones raise in ReadArrayCount.
        if (count < 0)
        {
            Items = null;
            return;
        }

        Items = new int[count];
        for (var i = 0; i < count; i++)
            Items[i] = reader.ReadInt();
    }

    public void CollectLinks(ISerializationLinker<TestSerializer> linker)
    {
    }
}

/// <summary>Wire id 4: throws while it is written, to show the serializer cleans up after a failed payload.</summary>
public sealed class Faulty : ISerializable<TestSerializer>
{
    public const int Id = 4;

    public Node? Held;

    public int BufferIndex { get; set; }

    public int TypeID => Id;

    public void Write(TestSerializer writer)
    {
        // Held goes first so that it is already marked when the exception comes.
        writer.WriteObject(Held);
        throw new InvalidOperationException("fails on purpose");
    }

    public void Read(TestSerializer reader) => throw new InvalidOperationException("fails on purpose");

    public void CollectLinks(ISerializationLinker<TestSerializer> linker)
    {
    }
}

/// <summary>Wire id 5: carries a delegate list of its own.</summary>
public sealed class Trap : ISerializable<TestSerializer>
{
    public const int Id = 5;

    public Action? Sprung;
    public int Springs;

    /// <summary>
    /// Runs before the first Trap is made, so the name is known by the time an instance reads its
    /// delegates. The lambda binds Spring to the trap it is handed, which is how a read delegate
    /// gets its target.
    /// </summary>
    static Trap() => StreamEventHandlers.Register<Trap, Action>(nameof(Spring), trap => trap.Spring);

    public int BufferIndex { get; set; }

    public int TypeID => Id;

    public void Spring() => Springs++;

    /// <summary>
    /// Left out of the registration on purpose, so that a delegate to it can be written but not
    /// read.
    /// </summary>
    public void Unregistered() => Springs += 100;

    public void Write(TestSerializer writer) => writer.WriteEvent(Sprung);

    public void Read(TestSerializer reader) => Sprung = reader.ReadEvent<Action>();

    public void CollectLinks(ISerializationLinker<TestSerializer> linker)
    {
    }
}

public static class Streams
{
    public static TypeCreatorStream<TestSerializer> Registry()
    {
        // The registry numbers types by the order of these calls, so the order must follow the Id
        // constants 1 to 5.
        var registry = new TypeCreatorStream<TestSerializer>();
        registry.AddType(Empty.Id, typeof(Empty), () => new Empty());
        registry.AddType(Node.Id, typeof(Node), () => new Node());
        registry.AddType(Numbers.Id, typeof(Numbers), () => new Numbers());
        registry.AddType(Faulty.Id, typeof(Faulty), () => new Faulty());
        registry.AddType(Trap.Id, typeof(Trap), () => new Trap());
        return registry;
    }

    /// <summary>
    /// A fresh registry and serializer per call keep tests apart; a small size makes the buffer
    /// grow.
    /// </summary>
    public static TestSerializer Serializer(int size = 256) => new(Registry(), size);

    public static byte[] Write(this TestSerializer serializer, ISerializable<TestSerializer> root)
    {
        serializer.Serialize(root);
        return serializer.GetBytes();
    }

    /// <summary>
    /// Values should lie in 0 to 255, as the cast is meant to lose nothing.
    /// </summary>
    public static byte[] Bytes(params int[] values) => values.Select(value => (byte)value).ToArray();

    /// <summary>A payload of the single form around the given bodies and type ids.</summary>
    public static byte[] Payload(byte[] bodies, params ushort[] typeIds)
    {
        // The table follows the bodies, so a 14-byte body gives 22. Nothing checks that the bodies
        // fit the ids, which lets tests forge mismatches.
        var table = 8 + bodies.Length;
        var bytes = new List<byte>();
        bytes.AddRange(BitConverter.GetBytes(table));
        bytes.AddRange(BitConverter.GetBytes(typeIds.Length));
        bytes.AddRange(bodies);
        foreach (var id in typeIds)
            bytes.AddRange(BitConverter.GetBytes(id));
        return bytes.ToArray();
    }
}
