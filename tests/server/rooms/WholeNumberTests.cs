using Quorel;
using Vardelin.Protocol;

namespace Vardelin.Server.Tests.Rooms;

public sealed class WholeNumberTests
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
}
