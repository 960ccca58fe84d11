/*
 * Checks how objects refer to each other across a payload: shared children, linker entries,
 * reference-only types and delegate targets, along with the growth of the buffer. The tests write
 * a graph, look at the object count at offset 4 or at a reference inside a body, and then read the
 * bytes back to compare identity. Even references point into the payload and odd ones into the
 * linker. BufferIndex on the objects holds that number while it is in force.
 */
using Vorn.Serialization;
using static Vorn.Tests.Serialization.Streams;

namespace Vorn.Tests.Serialization;

public class StreamObjectGraphTests
{
    [Fact]
    public void An_object_referenced_twice_is_written_once_and_read_as_one()
    {
        var serializer = Serializer();
        var child = new Node { Value = 5 };
        var bytes = serializer.Write(new Node { Left = child, Right = child });

        // Root and child make two objects; a second copy of the child would make three.
        Assert.Equal(2, BitConverter.ToInt32(bytes, 4));
        var root = serializer.SetBytes(bytes).Deserialize<Node>();
        Assert.Same(root.Left, root.Right);
        Assert.Equal(5, root.Left!.Value);
    }

    [Fact]
    public void Written_objects_are_unmarked_and_can_travel_again()
    {
        var serializer = Serializer();
        var child = new Node { Value = 5 };
        var root = new Node { Left = child };

        var first = serializer.Write(root);

        Assert.Equal(0, root.BufferIndex);
        Assert.Equal(0, child.BufferIndex);
        // A mark left over from the first write would change the references, so equal bytes show
        // that both objects started clean.
        Assert.Equal(first, serializer.Write(root));
    }

    [Fact]
    public void Linker_entries_travel_as_odd_references_only()
    {
        var linker = new DataLinker<TestSerializer>();
        var shared = new Node { Value = 9 };
        // Takes entry 0 and mark 1, so that shared becomes entry 1 with mark 3 and the test does
        // not rest on the first slot.
        linker.AddLink(new Node());
        linker.AddLink(shared);
        var serializer = Serializer();
        serializer.Linker = linker;

        var bytes = serializer.Write(new Node { Left = shared });

        Assert.Equal(1, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(3, shared.BufferIndex);
        // Left stands after the 8-byte header, the 4-byte value and the 2-byte length of the null
        // name.
        Assert.Equal(3, BitConverter.ToInt32(bytes, 8 + 4 + 2));
        // The instance comes from the linker, so it is the same object and not a copy.
        Assert.Same(shared, serializer.SetBytes(bytes).Deserialize<Node>().Left);
    }

    [Fact]
    public void A_type_entry_with_bit_15_set_is_created_without_a_body()
    {
        // Root node whose Left refers to object 2, an empty-bodied node marked reference-only.
        var bodies = Bytes(1, 0, 0, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0);
        // The bodies hold 14 bytes, enough for the root alone, so the second node must be made
        // without reading any.
        var serializer = Serializer().SetBytes(Payload(bodies, Node.Id, Node.Id | 0x8000));

        var root = serializer.Deserialize<Node>();

        Assert.NotNull(root.Left);
        Assert.Equal(0, root.Left.Value);
    }

    [Fact]
    public void A_growing_payload_doubles_the_buffer_and_returns_its_exact_length()
    {
        var serializer = Serializer(8);
        // Asking for 8 bytes gives a buffer of 16.
        Assert.Equal(16, serializer.Buffer.Length);

        var bytes = serializer.Write(new Numbers { Items = Enumerable.Range(0, 100).ToArray() });

        // Header, count, a hundred four-byte ints and one type id make 414 bytes. Doubling from 16
        // first holds that at 512.
        Assert.Equal(8 + 4 + 400 + 2, bytes.Length);
        Assert.Equal(512, serializer.Buffer.Length);
        serializer.Write(new Empty());
        // The buffer keeps its size after a ten-byte payload.
        Assert.Equal(512, serializer.Buffer.Length);
    }

    [Fact]
    public void A_received_payload_larger_than_the_buffer_grows_it()
    {
        var bytes = Serializer().Write(new Numbers { Items = Enumerable.Range(0, 100).ToArray() });
        var small = Serializer(8);

        var read = small.SetBytes(bytes).Deserialize<Numbers>();

        Assert.Equal(Enumerable.Range(0, 100), read.Items!);
    }

    [Fact]
    public void Delegate_lists_bind_registered_handlers_on_their_targets()
    {
        var serializer = Serializer();
        var other = new Trap();
        var trap = new Trap();
        trap.Sprung += other.Spring;
        trap.Sprung += trap.Spring;
        // This lambda has no serializable target, so it is dropped and two of the three entries
        // come back.
        trap.Sprung += () => { };

        var read = serializer.SetBytes(serializer.Write(trap)).Deserialize<Trap>();
        read.Sprung!();

        Assert.Equal(1, read.Springs);
        // The order of the list is kept, so the first entry is the copy of other, which travelled
        // as an object of its own.
        var target = (Trap)read.Sprung.GetInvocationList()[0].Target!;
        Assert.NotSame(read, target);
        Assert.Equal(1, target.Springs);
        Assert.Equal(2, read.Sprung.GetInvocationList().Length);
    }

    [Fact]
    public void A_delegate_list_naming_an_unregistered_method_raises()
    {
        var serializer = Serializer();
        var trap = new Trap();
        trap.Sprung += trap.Unregistered;

        // Writing the unregistered name succeeds; the error comes when the reader looks it up.
        serializer.SetBytes(serializer.Write(trap));

        Assert.Throws<ArgumentException>(() => serializer.Deserialize<Trap>());
    }
}
