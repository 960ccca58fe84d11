using Quorel;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

public sealed class CompactValueTests
{
    /// <summary>
    /// An int takes as few bytes as its value needs, boxed or in a value list, and reads back as an int of the same
    /// value, which a relay walks over exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 2)]
    [InlineData(127, 2)]
    [InlineData(-128, 2)]
    [InlineData(128, 3)]
    [InlineData(-129, 3)]
    [InlineData(32767, 3)]
    [InlineData(-32768, 3)]
    [InlineData(32768, 5)]
    [InlineData(-32769, 5)]
    [InlineData(int.MaxValue, 5)]
    [InlineData(int.MinValue, 5)]
    public void An_int_crosses_in_the_fewest_bytes_and_arrives_as_the_same_int(int value, int bytes)
    {
        var boxed = new WireWriter();
        boxed.WriteValue(value);
        var listed = new WireWriter();
        var list = new QuorelValues();
        list.Add(value);
        list.Write(listed, null, 0);

        Assert.Equal(bytes, boxed.Length);
        Assert.Equal(2 + bytes, listed.Length);
        var reader = new WireReader(boxed.Span);
        Assert.Equal((object)value, reader.ReadValue());
        reader.ExpectEnd();
        var read = new QuorelValues();
        var fromList = new WireReader(listed.Span);
        read.Read(ref fromList, null, () => new QuorelValues(), 0);
        Assert.True(read.TryGet(0, out int back) && back == value);
        var skipped = new WireReader(listed.Span);
        skipped.SkipValue();
        skipped.ExpectEnd();
    }

    /// <summary>
    /// A turn about the up axis alone, as every upright unit's, crosses as y and w; any other quaternion, one with a
    /// negative zero among them, in full. Each reads back to the bit, boxed and in a value list.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.70710677f, 0f, 0.70710677f, 9)]
    [InlineData(0f, 0f, 0f, 1f, 9)]
    [InlineData(0f, -0.6f, 0f, -0.8f, 9)]
    [InlineData(-0f, 0.6f, 0f, 0.8f, 17)]
    [InlineData(0f, 0.8f, -0f, 0.6f, 17)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.9f, 17)]
    public void A_turn_about_the_up_axis_crosses_in_half_the_bytes_and_arrives_to_the_bit(float x, float y, float z,
        float w, int bytes)
    {
        var boxed = new WireWriter();
        boxed.WriteValue(new PackedFloats(ValueTag.Quaternion, x, y, z, w));
        var listed = new WireWriter();
        var list = new QuorelValues();
        list.Add(new Stage.Quaternion(x, y, z, w));
        list.Write(listed, null, 0);

        Assert.Equal(bytes, boxed.Length);
        Assert.Equal(2 + bytes, listed.Length);
        var reader = new WireReader(boxed.Span);
        var packed = Assert.IsType<PackedFloats>(reader.ReadValue());
        reader.ExpectEnd();
        Assert.Equal(Bits(x, y, z, w), Bits(packed.X, packed.Y, packed.Z, packed.W));
        Assert.Equal(ValueTag.Quaternion, packed.Tag);
        var read = new QuorelValues();
        var fromList = new WireReader(listed.Span);
        read.Read(ref fromList, null, () => new QuorelValues(), 0);
        Assert.True(read.TryGet(0, out Stage.Quaternion back));
        Assert.Equal(Bits(x, y, z, w), Bits(back.X, back.Y, back.Z, back.W));
        var skipped = new WireReader(listed.Span);
        skipped.SkipValue();
        skipped.ExpectEnd();
    }

    private static int[] Bits(params float[] values) => [.. values.Select(BitConverter.SingleToInt32Bits)];
}
