/*
 * Feeds the stream serializer cut, forged and failing payloads and checks which exception comes
 * out and what state is left behind. Payloads are built by hand with Payload and Bytes, or by
 * cutting real output, and reach the reader through SetBytes before Deserialize. Several tests
 * keep using one serializer after the failure, because leftover objects, marks or bytes would show
 * up in the next payload.
 */
using Vorn.Serialization;
using static Vorn.Tests.Serialization.Streams;

namespace Vorn.Tests.Serialization;

public class StreamFailureTests
{
    [Fact]
    public void A_short_payload_cannot_read_the_bytes_of_an_earlier_one()
    {
        var serializer = Serializer();
        // The header says the type table starts at 72: 8 for the header, 50 for the root with its
        // 18-character name, 14 for the child. The ten bytes kept below end well before that, so
        // the reader must judge the offset by the new length.
        var earlier = serializer.Write(new Node { Value = 1, Name = "a long enough name", Left = new Node() });
        serializer.SetBytes(earlier).Deserialize<Node>();

        // The same header and type table entry, but the bodies cut off: the reads would run into old bytes.
        var forged = earlier[..10];

        Assert.Throws<IndexOutOfRangeException>(() => serializer.SetBytes(forged).Deserialize<Node>());
    }

    /// <summary>
    /// Rows distort the valid ten-byte payload used at the end of the test, which has table offset
    /// 8, one object and type id 1.
    /// </summary>
    public static TheoryData<byte[]> ForgedHeaders =>
    [
        Bytes(100, 0, 0, 0, 1, 0, 0, 0, 1, 0), // the type table past the end
        Bytes(4, 0, 0, 0, 1, 0, 0, 0, 1, 0), // the type table inside the header
        Bytes(8, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0), // a negative count
        Bytes(8, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x0F, 1, 0), // more entries than the table holds
        Bytes(8, 0, 0, 0, 0, 0, 0, 0), // no objects
        Bytes(8, 0, 0, 0, 1, 0, 0, 0, 99, 0), // an unknown type id
        Bytes(8, 0, 0), // the header cut short
    ];

    [Theory]
    [MemberData(nameof(ForgedHeaders))]
    public void A_forged_header_raises_an_index_error_and_the_next_payload_reads(byte[] payload)
    {
        var serializer = Serializer();

        Assert.Throws<IndexOutOfRangeException>(() => serializer.SetBytes(payload).Deserialize<Empty>());

        // The same serializer must read a valid payload straight after the failure, so nothing of
        // the rejected header may linger.
        Assert.IsType<Empty>(serializer.SetBytes(Bytes(8, 0, 0, 0, 1, 0, 0, 0, 1, 0)).Deserialize<Empty>());
    }

    [Fact]
    public void A_forged_reference_to_a_missing_object_raises_an_index_error()
    {
        // Value 0, a null name, then Left as reference 8. Even references are twice the one-based
        // object number, so this asks for object 4 where the payload has one.
        var body = Bytes(0, 0, 0, 0, 0, 0, 8, 0, 0, 0, 0, 0, 0, 0);

        var serializer = Serializer().SetBytes(Payload(body, Node.Id));

        Assert.Throws<IndexOutOfRangeException>(() => serializer.Deserialize<Node>());
    }

    [Fact]
    public void A_forged_item_count_raises_before_the_list_is_made()
    {
        var serializer = Serializer();
        var huge = Payload(BitConverter.GetBytes(1_000_000_000), Numbers.Id);

        // The payload is built before this reading, so the difference covers the read alone. A
        // billion ints would need about 4 GB, so staying under 100,000 bytes shows the count was
        // refused before the array was made.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<IndexOutOfRangeException>(() => serializer.SetBytes(huge).Deserialize<Numbers>());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100_000);

        Assert.Null(serializer.SetBytes(Payload(BitConverter.GetBytes(-1), Numbers.Id)).Deserialize<Numbers>().Items);
        // Numbers.Read would take any negative count as null, so the error for -2 has to come from
        // ReadArrayCount.
        Assert.Throws<IndexOutOfRangeException>(
            () => serializer.SetBytes(Payload(BitConverter.GetBytes(-2), Numbers.Id)).Deserialize<Numbers>());
    }

    [Fact]
    public void A_failed_write_leaves_no_marks_and_the_next_payload_is_whole()
    {
        var linked = new Node { Value = 2 };
        var linker = new DataLinker<TestSerializer>();
        linker.AddLink(linked);
        var serializer = Serializer();
        serializer.Linker = linker;
        var held = new Node { Value = 1, Left = linked };

        // Faulty refers to held before it throws, so held already has a mark that the serializer
        // must take back.
        Assert.Throws<InvalidOperationException>(() => serializer.Serialize(new Faulty { Held = held }));

        Assert.Equal(0, held.BufferIndex);
        // This mark belongs to the linker, not to the payload, and has to survive the cleanup.
        Assert.Equal(1, linked.BufferIndex);
        var fresh = Serializer();
        fresh.Linker = linker;
        Assert.Equal(fresh.Write(held), serializer.Write(held));
    }

    [Fact]
    public void A_failed_read_leaves_no_objects_behind()
    {
        var serializer = Serializer();
        var good = serializer.Write(new Node { Value = 3, Left = new Node { Value = 4 } });

        Assert.Throws<InvalidOperationException>(
            () => serializer.SetBytes(Payload([], Faulty.Id)).Deserialize<Faulty>());

        // References are list positions, so an object kept from the failed read could be taken for
        // the child here.
        var read = serializer.SetBytes(good).Deserialize<Node>();
        Assert.Equal(4, read.Left!.Value);
    }

    [Fact]
    public void An_odd_reference_without_a_linker_raises()
    {
        // Left is 1, an odd reference, which means entry 0 of a linker that was not set.
        var body = Bytes(0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0);

        Assert.Throws<NullReferenceException>(() => Serializer().SetBytes(Payload(body, Node.Id)).Deserialize<Node>());
    }

    [Fact]
    public void A_result_of_another_class_raises_an_invalid_cast()
    {
        var serializer = Serializer();

        // The type table decides that an Empty is made; the type argument of Deserialize comes in
        // as a cast on the result.
        serializer.SetBytes(serializer.Write(new Empty()));

        Assert.Throws<InvalidCastException>(() => serializer.Deserialize<Node>());
    }
}
