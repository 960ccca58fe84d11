/*
 * Pins the byte layout of serialized values by comparing hex text or sizes, and checks that
 * reading gives back what was written. Most tests go through a VeltoStreamSerializer: values are
 * written, GetBytes takes the bytes, and SetBytes hands them to a serializer for reading. The raw
 * tests use buffer methods instead, where the caller owns the array and passes one position that
 * moves on as bytes are written or read. Plain values carry no tags in the bytes, so reads have to
 * follow the order of the writes.
 */
using Stage;
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

public class ValueFormTests
{
    private static VeltoStreamSerializer Velto()
    {
        // Deserialize makes its objects through this registry, so the two types that the tests
        // send as whole payloads are registered with a factory. The seed 0 does not matter to a
        // generator that is read, since the payload replaces its state.
        var registry = new TypeCreatorStream<VeltoStreamSerializer>();
        registry.AddType(FastRandom.TypeID, typeof(FastRandom), () => new FastRandom(0));
        registry.AddType(ModifiablePropertySingle.TypeID, typeof(ModifiablePropertySingle),
            () => new ModifiablePropertySingle());
        return new VeltoStreamSerializer(registry, 16);
    }

    /// <summary>
    /// Uses a new serializer for each call, so the length and hex of the result belong to this one
    /// write.
    /// </summary>
    private static byte[] Written(Action<VeltoStreamSerializer> write)
    {
        var serializer = Velto();
        write(serializer);
        return serializer.GetBytes();
    }

    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// Numbers are little-endian. A scalar takes eight bytes and its one is the raw value 32768,
    /// hex 8000, which puts 0080 first; the raw -16384 is therefore minus a half. The elapsed and
    /// remaining forms both start with Value: 1 then Target 2, and 3 then Initial 4.
    /// </summary>
    public static TheoryData<string, string> Forms => new()
    {
        { "scalar", "0080000000000000" },
        { "cell", "03000000FCFFFFFF" },
        { "scalar vector", "0080000000000000" + "00C0FFFFFFFFFFFF" },
        { "vector3", "0000803F" + "00000040" + "000040C0" },
        { "elapsed", "0000803F" + "00000040" },
        { "remaining", "00004040" + "00008040" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Values_are_written_in_their_stated_order(string value, string hex)
    {
        var bytes = Written(serializer =>
        {
            // A row whose name has no case here writes nothing and then fails against its hex.
            switch (value)
            {
                case "scalar": serializer.WriteScalar(FInt.One); break;
                case "cell": serializer.Write(new Integer2(3, -4)); break;
                case "scalar vector": serializer.Write(new Scalar2(FInt.One, new FInt(-16384))); break;
                case "vector3": serializer.Write(new Vector3(1, 2, -3)); break;
                case "elapsed": serializer.WriteFloatElapsed(new FloatElapsed { Target = 2, Value = 1 }); break;
                case "remaining": serializer.WriteRemaining(new FloatRemaining { Value = 3, Initial = 4 }); break;
            }
        });

        Assert.Equal(hex, Hex(bytes));
    }

    [Fact]
    public void Values_read_back_as_written()
    {
        var serializer = Velto();
        serializer.WriteScalar(new FInt(-5));
        serializer.Write(new Integer2(int.MinValue, 9));
        serializer.Write(new Scalar2(new FInt(7), new FInt(-8)));
        serializer.Write(new Vector2(0.5f, -1));
        serializer.WriteFloatElapsed(new FloatElapsed { Target = 2, Value = 1 });
        serializer.WriteRemaining(new FloatRemaining { Value = 3, Initial = 4 });
        // A second serializer does the reading, so nothing left over in the writer can help the
        // result.
        serializer = Velto().SetBytes(serializer.GetBytes());

        Assert.Equal(new FInt(-5), serializer.ReadScalar());
        Assert.Equal(new Integer2(int.MinValue, 9), serializer.ReadInteger2());
        Assert.Equal(new Scalar2(new FInt(7), new FInt(-8)), serializer.ReadScalar2());
        Assert.Equal(new Vector2(0.5f, -1), serializer.ReadVector2());
        var elapsed = serializer.ReadFloatElapsed();
        var remaining = serializer.ReadFloatRemaining();
        Assert.Equal((2f, 1f, 3f, 4f), (elapsed.Target, elapsed.Value, remaining.Value, remaining.Initial));
    }

    [Fact]
    public void A_generator_read_from_a_payload_continues_where_the_writer_stopped()
    {
        var serializer = Velto();
        var writer = new FastRandom(42);
        // Drawing before the write moves the generator off its seeded start, so a payload that
        // carried no more than the seed would not pass.
        writer.NextBool();
        writer.Next();

        var payload = Payload(serializer, writer);
        var reader = serializer.SetBytes(payload).Deserialize<FastRandom>();

        Assert.Equal(10 + 28, payload.Length);
        // Writer and reader are drawn in step, one call on each per round, so a difference in
        // their state shows up as a different value.
        for (var i = 0; i < 40; i++)
            Assert.Equal(writer.NextBool(), reader.NextBool());
        Assert.Equal(writer.Next(), reader.Next());
    }

    [Fact]
    public void A_stat_travels_as_its_three_numbers_without_its_buffs()
    {
        var serializer = Velto();
        var stat = ModifiablePropertySingle.Create(10);
        // A factor of 1.5 on 10 gives the value 15 and a modifier of 0.5, the part above one. The
        // haste buff stays behind: the copy has the numbers and a null buff list.
        stat.ModifyExclusiveNonNegative(1.5f, "haste");

        var read = serializer.SetBytes(Payload(serializer, stat)).Deserialize<ModifiablePropertySingle>();

        Assert.Equal((10f, 15f, 0.5f), (read.Initial, read.Value, read.Modifier));
        Assert.Null(read._buffs);
    }

    [Fact]
    public void In_place_forms_have_their_stated_sizes_and_read_back()
    {
        var scalar = new ModifiablePropertyScalar(new FInt(3));
        var minMax = new MinMaxProperty { Min = scalar, Max = new ModifiablePropertyScalar(new FInt(4)) };
        var ranged = RangedProperty.Create(new FInt(5), new FInt(9));
        var elapsed = new IntElapsed { Target = 1, Value = 2 };
        var checker = new IntegerChecker { Delta = 1, Value = 2 };
        var checker64 = new Integer64Checker { Delta = long.MaxValue, Value = -2 };

        // The 48 bytes of the MinMaxProperty are its two scalars of 24; the elapsed form and the
        // checkers are two integers each, 2 x 4 or 2 x 8 bytes.
        Assert.Equal(
            [24, 48, 72, 8, 8, 16],
            new Action<VeltoStreamSerializer>[]
            {
                scalar.Write, minMax.Write, ranged.Write, elapsed.Write, checker.Write, checker64.Write,
            }.Select(write => Written(write).Length));

        // All six values share one stream, so a reader that takes too many or too few bytes also
        // spoils the value after it.
        var serializer = Velto();
        scalar.Write(serializer);
        minMax.Write(serializer);
        ranged.Write(serializer);
        elapsed.Write(serializer);
        checker.Write(serializer);
        checker64.Write(serializer);
        serializer = Velto().SetBytes(serializer.GetBytes());
        Assert.Equal(scalar, ModifiablePropertyScalar.ReadNew(serializer));
        Assert.Equal(minMax, MinMaxProperty.ReadNew(serializer));
        Assert.Equal(ranged, RangedProperty.ReadNew(serializer));
        Assert.Equal(elapsed, IntElapsed.ReadNew(serializer));
        Assert.Equal(checker, IntegerChecker.ReadNew(serializer));
        Assert.Equal(checker64, Integer64Checker.ReadNew(serializer));
    }

    /// <summary>
    /// Works on the caller's serializer, which the tests then turn to reading by passing the result
    /// to its SetBytes.
    /// </summary>
    private static byte[] Payload(VeltoStreamSerializer serializer, ISerializable<VeltoStreamSerializer> root)
    {
        serializer.Serialize(root);
        return serializer.GetBytes();
    }

    [Fact]
    public void Raw_cells_are_cut_to_16_bits_and_an_absent_flag_is_anything_but_one()
    {
        var buffer = new byte[16];
        var position = 0;

        // 70000 does not fit 16 bits and keeps its low part, 70000 - 65536 = 4464, hex 1170,
        // stored as 7011. This overload writes no flag, so the four bytes are just the two cells.
        buffer.ToBuffer(new Integer2(70000, -1), ref position);
        // The cast picks the nullable overload, which writes a single 00 for null.
        buffer.ToBuffer((Integer2?)null, ref position);
        // Set by hand as a flag that is neither 0 nor 1; the second nullable read takes this byte
        // and still gives null.
        buffer[position++] = 2;

        Assert.Equal("7011FFFF" + "00" + "02", Hex(buffer[..position]));
        position = 0;
        Assert.Equal(new Integer2(4464, -1), buffer.ReadInteger2(ref position));
        Assert.Null(buffer.ReadVector2IntNullable(ref position));
        Assert.Null(buffer.ReadVector2IntNullable(ref position));
    }

    [Fact]
    public void Raw_arrays_and_strings_round_trip_and_overruns_raise()
    {
        var buffer = new byte[64];
        var position = 0;
        var items = new Vorn.Collections.Array<int>(4);
        items.Add(5);
        items.Add(-6);

        buffer.ToBuffer(items, (int item, byte[] bytes, ref int at) => bytes.ToBuffer(item, ref at), ref position);
        buffer.ToBufferShort("ab", ref position);
        buffer.ToBufferShort(null, ref position);
        // Reading starts the same position again from zero, so the written length is kept first:
        // 10 bytes for the array, 6 for the string and 2 for the null.
        var end = position;
        position = 0;
        // The count comes back as 2, but the backing array has 16 slots rather than the 4 of the
        // source, so Items is meaningful only up to Count.
        var read = buffer.ReadArray(ref position, (byte[] bytes, ref int at) => bytes.ReadInt32(ref at));

        Assert.Equal(2 + 8 + 6 + 2, end);
        Assert.Equal((2, 16, 5, -6), (read.Count, read.Items.Length, read.Items[0], read.Items[1]));
        Assert.Equal("ab", buffer.ReadShortString(ref position));
        Assert.Null(buffer.ReadShortString(ref position));
        // Two bytes are left from here, too few for a four-byte integer.
        position = 62;
        Assert.Throws<IndexOutOfRangeException>(() => buffer.ReadInt32(ref position));
    }
}
