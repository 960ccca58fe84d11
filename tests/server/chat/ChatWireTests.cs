/*
 * Pins down the chat wire form: packets as JSON text, and strings framed by a byte length. Written
 * packets are compared with literal text, so member order and escapes count. Reading accepts
 * several date forms, and input that cannot be read gives null or false instead of an exception.
 */
using System.Text;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Tests.Chat;

public class ChatWireTests
{
    /// <summary>
    /// In milliseconds since the Unix epoch this is 1714979289123, the number in the expected text
    /// below.
    /// </summary>
    private static readonly DateTime Moment = new(2024, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);

    [Fact]
    public void Packets_are_written_member_by_member_without_nulls()
    {
        var auth = Encoding.UTF8.GetBytes("s3cret");
#pragma warning disable CS0618
        var login = new ChatProtocol(CommandType.ClientLoginInform, Moment)
        {
            ChannelName = "MainChannel",
            ClientInfo = new ClientInfo { Id = auth, Name = "Ann", AuthData = auth },
        };
#pragma warning restore CS0618
        // TrimStart binds to the second literal only and removes its leading space, which keeps
        // the opening quotes apart from the JSON's own.
        Assert.Equal(
            """{"CommandType":1,"Version":1,"Time":"\/Date(1714979289123)\/","ChannelName":"MainChannel",""" +
            """ "ClientInfo":{"Id":"czNjcmV0","Name":"Ann","AuthData":"czNjcmV0"}}""".TrimStart(),
            ChatWire.Write(login));

        var channelLine =
            ChatWire.Write(new ChatProtocol(CommandType.Message, Moment) { ChannelName = "c", Body = "hi" });
        Assert.StartsWith("""{"CommandType":0,"Version":1,""", channelLine);
        Assert.DoesNotContain("SendTo", channelLine);
        var privateLine =
            ChatWire.Write(new ChatProtocol(CommandType.Message, Moment) { SendTo = "t", Body = "Привет" });
        Assert.DoesNotContain("ChannelName", privateLine);
        Assert.Contains("Привет", privateLine);
    }

    /// <summary>
    /// An offset such as +0200 does not shift the instant, as the milliseconds already count from
    /// UTC; it only makes the result local time.
    /// </summary>
    [Theory]
    [InlineData("\\/Date(1714979289123)\\/", 1714979289123L, false)]
    [InlineData("/Date(1714979289123)/", 1714979289123L, false)]
    [InlineData("/Date(1714979289123+0200)/", 1714979289123L, true)]
    [InlineData("/Date(-1000)/", -1000L, false)]
    public void Dates_are_read_in_every_written_form(string date, long milliseconds, bool local)
    {
        var packet = ChatWire.TryParse($$"""{"Time":"{{date}}","CommandType":100,"Body":"true"}""")!;
        Assert.Equal(local ? DateTimeKind.Local : DateTimeKind.Utc, packet.Time.Kind);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(milliseconds), packet.Time.ToUniversalTime());
        Assert.Equal(CommandType.LoginResult, packet.CommandType);
        Assert.Null(packet.ChannelName);
    }

    /// <summary>
    /// Valid JSON can fail too: a null, an array, a command given by name instead of number, or an
    /// unreadable date.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"CommandType\":")]
    [InlineData("{\"CommandType\":\"Message\"}")]
    [InlineData("{\"Time\":\"yesterday\"}")]
    [InlineData("[1,2]")]
    public void Text_that_holds_no_packet_reads_as_none(string text) => Assert.Null(ChatWire.TryParse(text));

    [Fact]
    public void Framing_counts_utf8_bytes_in_seven_bit_groups()
    {
        Assert.Equal([0], ChatWire.EncodeString(""));
        // Each letter takes two bytes in UTF-8, so the length is 200, not 100. Its low seven bits
        // are 72, and with the continuation bit that is 0xC8; the remaining 1 follows as 0x01.
        var text = new string('я', 100);
        var framed = ChatWire.EncodeString(text);
        Assert.Equal([0xC8, 0x01], framed[..2]);
        Assert.True(ChatWire.TryDecodeString(framed, out var back));
        Assert.Equal(text, back);
        Assert.False(ChatWire.TryDecodeString(framed[..^1], out _));
        // A 32-bit length needs at most five groups, and this one has six.
        Assert.False(ChatWire.TryDecodeString([0x80, 0x80, 0x80, 0x80, 0x80, 0x01], out _));
        // The length is right, but 0xC3 needs a continuation byte after it and 0x28 is none.
        Assert.False(ChatWire.TryDecodeString([2, 0xC3, 0x28], out _));
    }

    [Fact]
    public void A_copy_keeps_the_identity_and_never_the_auth_bytes()
    {
#pragma warning disable CS0618
        var own = new ClientInfo { Id = [1, 2], Name = "Ann", Token = "t", AuthData = [3] };
        var copy = own.Copy();
        Assert.Equal(own.Id, copy.Id);
        // The array itself is duplicated, so changing one object's Id leaves the other alone.
        Assert.NotSame(own.Id, copy.Id);
#pragma warning restore CS0618
        Assert.Equal(("Ann", "t"), (copy.Name, copy.Token));
        Assert.Null(copy.AuthData);
    }
}
