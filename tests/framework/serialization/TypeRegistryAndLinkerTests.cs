/*
 * Tests the tables behind the stream format: the registry that maps wire ids to constructors, and
 * the linker that numbers objects both sides already hold. The registry tests add types in a
 * chosen order and check which constructor an id finds and which id is written. The linker tests
 * check the odd marks left in BufferIndex and the lookup by list position. The last class covers
 * the registry variant that makes assets itself.
 */
using Vorn.Serialization;
using static Vorn.Tests.Serialization.Streams;

namespace Vorn.Tests.Serialization;

public class TypeRegistryAndLinkerTests
{
    /// <summary>A class without a wire id of its own, found through the generic table.</summary>
    private sealed class Boxed : ISerializable<TestSerializer>
    {
        public int Inner;
        /// <summary>
        /// Left out of Write and Read, so it travels just when the generic entry's own delegates
        /// carry it.
        /// </summary>
        public int Extra;

        public int BufferIndex { get; set; }

        /// <summary>
        /// Zero says the class has no id of its own, so the registry has to find one by class.
        /// </summary>
        public int TypeID => 0;

        public void Write(TestSerializer writer) => writer.WriteInt(Inner);

        public void Read(TestSerializer reader) => Inner = reader.ReadInt();

        public void CollectLinks(ISerializationLinker<TestSerializer> linker)
        {
        }
    }

    [Fact]
    public void A_wire_id_is_the_registration_position_not_the_id_given()
    {
        var registry = new TypeCreatorStream<TestSerializer>();
        registry.AddType(3, typeof(Node), () => new Node { Value = 3 });
        registry.AddType(1, typeof(Node), () => new Node { Value = 1 });
        registry.AddType(2, typeof(Node), () => new Node { Value = 2 });

        // Position 1 belongs to the type added first, although it was given id 3. Positions start
        // at 1 and end at 3 here, so 0 and 4 raise.
        Assert.Equal(3, ((Node)registry.GetConstructor(1)()).Value);
        Assert.Throws<IndexOutOfRangeException>(() => registry.GetConstructor(0));
        Assert.Throws<IndexOutOfRangeException>(() => registry.GetConstructor(4));
    }

    [Fact]
    public void An_unregistered_class_without_an_id_is_written_as_0x7FFF()
    {
        var registry = Registry();
        var boxed = new Boxed();

        Assert.Equal(-1, registry.GetTypeID(boxed));
        // The -1 is cut to its low 15 bits, which leaves bit 15, the reference-only mark, clear.
        // The id stands after the header and the four bytes of Inner.
        Assert.Equal(0x7FFF, BitConverter.ToUInt16(new TestSerializer(registry, 16).Write(boxed), 12));
    }

    [Fact]
    public void A_generic_entry_gives_the_id_and_runs_its_extra_writer_and_reader()
    {
        var registry = Registry();
        // The registry already has five types, so 6 is the next position. The extra writer and
        // reader must handle the same bytes in the same order.
        registry.AddGenericType(6, typeof(Boxed), () => new Boxed(),
            (writer, value) => writer.WriteInt(((Boxed)value).Extra),
            (reader, value) => ((Boxed)value).Extra = reader.ReadInt());
        var serializer = new TestSerializer(registry, 16);

        var bytes = serializer.Write(new Boxed { Inner = 1, Extra = 2 });
        var read = serializer.SetBytes(bytes).Deserialize<Boxed>();

        // Inner and Extra take four bytes each, so the type id stands at 8 + 8 = 16.
        Assert.Equal(6, BitConverter.ToUInt16(bytes, 16));
        Assert.Equal((1, 2), (read.Inner, read.Extra));
    }

    [Fact]
    public void Links_are_numbered_odd_depth_first_and_once()
    {
        var linker = new DataLinker<TestSerializer>();
        var a = new Node();
        var b = new Node { Left = a };
        // Closes a cycle between a and b, which AddLink must leave by skipping nodes it has
        // marked.
        a.Left = b;
        var c = new Node();
        a.Right = c;

        linker.AddLink(a);
        linker.AddLink(b);
        linker.AddLink(null);

        Assert.Equal([1, 3, 5], new[] { a, b, c }.Select(node => node.BufferIndex));
        // Get takes the list position, not the mark: position 1 is the object marked 2 * 1 + 1 =
        // 3.
        Assert.Same(b, linker.Get(1));
        Assert.Equal(3, linker.Objects.Count);
        Assert.Throws<IndexOutOfRangeException>(() => linker.Get(3));
    }

    [Fact]
    public void Linking_an_object_already_marked_changes_nothing()
    {
        var linker = new DataLinker<TestSerializer>();
        var child = new Node();
        // Any mark other than zero makes AddLink pass the node over, so its links are not
        // collected and child stays at zero.
        var marked = new Node { BufferIndex = 4, Left = child };

        linker.AddLink(marked);

        Assert.Empty(linker.Objects);
        Assert.Equal(0, child.BufferIndex);
    }
}

public class AssetRegistryTests
{
    private sealed class Impact : Stage.Asset, ISerializable<TestSerializer>
    {
        /// <summary>
        /// Set by the constructor given to the registry and nowhere else, so false shows that it
        /// was not used.
        /// </summary>
        public bool MadeByFactory;

        public int BufferIndex { get; set; }

        public int TypeID => 1;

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

    [Fact]
    public void A_data_asset_class_is_made_as_a_new_asset_whatever_constructor_was_given()
    {
        var registry = new TypeCreatorStreamVelto<TestSerializer>();
        registry.AddType(1, typeof(Impact), () => new Impact { MadeByFactory = true });
        registry.AddType(2, typeof(Node), () => new Node { Value = 5 });

        var first = registry.GetConstructor(1)();

        Assert.False(Assert.IsType<Impact>(first).MadeByFactory);
        // A second call makes another asset, so instances are not shared.
        Assert.NotSame(first, registry.GetConstructor(1)());
        // Node is not an asset, so its given constructor still runs.
        Assert.Equal(5, ((Node)registry.GetConstructor(2)()).Value);
    }
}
