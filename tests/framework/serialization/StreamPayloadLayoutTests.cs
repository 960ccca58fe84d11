/*
 * Pins the byte layout of payloads, so that a change to the format shows up as a failed
 * comparison. A single payload is a four-byte table offset, a four-byte object count, the bodies,
 * and a two-byte type id per object; the array form puts a two-byte element count in front. Most
 * tests write a small graph and compare bytes at known offsets. The tests of plain values call the
 * serializer's read and write methods directly, with no header around them.
 */
using Vorn.Serialization;
using static Vorn.Tests.Serialization.Streams;

namespace Vorn.Tests.Serialization;

public class StreamPayloadLayoutTests
{
    /// <summary>
    /// Has a body of one string and nothing else. It borrows the id of Empty because the test just
    /// writes it; read back through the registry, that id would make an Empty.
    /// </summary>
    private sealed class Text(string? value) : ISerializable<TestSerializer>
    {
        public string? Value = value;

        public int BufferIndex { get; set; }

        public int TypeID => Empty.Id;

        public void Write(TestSerializer writer) => writer.WriteString(Value);

        public void Read(TestSerializer reader) => Value = reader.ReadString();

        public void CollectLinks(ISerializationLinker<TestSerializer> linker)
        {
        }
    }

    /// <summary>
    /// The length word is the byte count plus one, which leaves 0 for null and 1 for the empty
    /// string. "ab" is two UTF-16 units, so 4 + 1 = 5.
    /// </summary>
    public static TheoryData<string?, byte[]> StringForms => new()
    {
        { null, Bytes(0x00, 0x00) },
        { "", Bytes(0x01, 0x00) },
        { "ab", Bytes(0x05, 0x00, 0x61, 0x00, 0x62, 0x00) },
        { "é", Bytes(0x03, 0x00, 0xE9, 0x00) },
    };

    [Theory]
    [MemberData(nameof(StringForms))]
    public void Strings_carry_a_length_of_bytes_plus_one(string? text, byte[] form)
    {
        var bytes = Serializer().Write(new Text(text));

        // Strips the 8-byte header and the single type id, leaving the string's own bytes.
        Assert.Equal(form, bytes[8..^2]);
    }

    [Fact]
    public void A_long_string_is_cut_to_32766_units()
    {
        var serializer = Serializer();
        var bytes = serializer.Write(new Node { Name = new string('x', 40000) });

        // 32766 units are 65532 bytes, plus one. The full 40000 would need 80001, too much for the
        // two-byte length, which follows the header and the value at offset 12.
        Assert.Equal(65533, BitConverter.ToUInt16(bytes, 12));
        Assert.Equal(new string('x', 32766), serializer.SetBytes(bytes).Deserialize<Node>().Name);
    }

    [Fact]
    public void An_empty_root_is_ten_bytes()
    {
        Assert.Equal(Bytes(8, 0, 0, 0, 1, 0, 0, 0, 1, 0), Serializer().Write(new Empty()));
    }

    [Fact]
    public void A_graph_is_header_bodies_in_list_order_then_type_table()
    {
        var child = new Node { Value = -1 };
        var root = new Node { Value = 7, Name = "a", Left = child, Right = child };

        var bytes = Serializer().Write(root);

        // Header, root, child, type table. The bodies take 16 and 14 bytes, so the table starts at
        // 8 + 30 = 38. Both references are 4, twice the child's object number 2.
        byte[] expected =
        [
            38, 0, 0, 0, 2, 0, 0, 0,
            7, 0, 0, 0, 3, 0, 0x61, 0, 4, 0, 0, 0, 4, 0, 0, 0,
            0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            2, 0, 2, 0,
        ];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void Values_are_little_endian()
    {
        var serializer = Serializer();
        serializer.WriteBool(true);
        serializer.WriteByte(0xAB);
        serializer.WriteUshort(0x1234);
        serializer.WriteInt(-2);
        serializer.WriteUint(0x01020304);
        serializer.WriteLong(0x0102030405060708);
        serializer.WriteFloat(1f);

        byte[] expected =
        [
            1, 0xAB, 0x34, 0x12, 0xFE, 0xFF, 0xFF, 0xFF, 4, 3, 2, 1, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0, 0x80, 0x3F,
        ];
        // Without a call to Serialize, GetBytes returns just the 24 bytes written, with no header
        // or type table.
        Assert.Equal(expected, serializer.GetBytes());
    }

    [Fact]
    public void Only_the_byte_one_reads_as_true()
    {
        // The 2 matters here: a reader that took any nonzero byte as true would fail.
        var serializer = Serializer().SetBytes(Bytes(1, 2, 0));

        Assert.Equal([true, false, false], [serializer.ReadBool(), serializer.ReadBool(), serializer.ReadBool()]);
    }

    [Fact]
    public void The_array_form_starts_with_its_element_count()
    {
        var serializer = Serializer();
        var shared = new Node { Value = 3 };
        Node[] elements = [new Node { Value = 1, Left = shared }, new Node { Value = 2 }];

        serializer.Serialize(elements);
        var bytes = serializer.GetBytes();

        Assert.Equal(2, BitConverter.ToUInt16(bytes, 0));
        // The shared node counts as an object too, so there are three objects for two elements.
        Assert.Equal(3, BitConverter.ToInt32(bytes, 6));
        // The offset counts from the very start, element count included: 2 + 8 + 3 * 14 = 52, and
        // the last 6 bytes are the three type ids.
        Assert.Equal(bytes.Length - 6, BitConverter.ToInt32(bytes, 2));
        var read = serializer.SetBytes(bytes).DeserializeArray<Node>();
        Assert.Equal([1, 2], read.Select(node => node.Value));
        Assert.Equal(3, read[0].Left!.Value);
    }

    [Fact]
    public void Objects_added_while_bodies_are_written_follow_breadth_first()
    {
        var leaf = new Node { Value = 4 };
        var root = new Node { Value = 1, Left = new Node { Value = 2, Left = leaf }, Right = new Node { Value = 3 } };

        var bytes = Serializer().Write(root);

        // Each node body is 14 bytes here; the values stand at the start of each, in list order.
        var values = Enumerable.Range(0, 4).Select(i => BitConverter.ToInt32(bytes, 8 + 14 * i));
        // Both children of the root come before the leaf; a depth-first order would give 1, 2, 4,
        // 3.
        Assert.Equal([1, 2, 3, 4], values);
    }
}
