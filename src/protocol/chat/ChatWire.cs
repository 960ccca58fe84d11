using System.Text;
using System.Text.Json;

namespace Vardelin.Protocol.Chat;

/// <summary>
/// One packet in one transport message: the UTF-8 byte count as seven-bit groups, lowest first, then the bytes of
/// the packet's JSON text.
/// </summary>
public static class ChatWire
{
    /// <summary>The packet's JSON text, as it goes on the wire.</summary>
    public static string Write(ChatProtocol packet) =>
        JsonSerializer.Serialize(packet, Consts.JsonSerializerSettings);

    /// <summary>The packet framed for one message.</summary>
    public static byte[] Encode(ChatProtocol packet) => EncodeString(Write(packet));

    public static byte[] EncodeString(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        var prefix = 1;
        for (var rest = (uint)count >> 7; rest != 0; rest >>= 7)
            prefix++;
        var bytes = new byte[prefix + count];
        var value = (uint)count;
        var at = 0;
        while (value >= 0x80)
        {
            bytes[at++] = (byte)(value | 0x80);
            value >>= 7;
        }

        bytes[at] = (byte)value;
        Encoding.UTF8.GetBytes(text, bytes.AsSpan(prefix));
        return bytes;
    }

    /// <summary>The string of one message; false when the framing does not hold or the bytes are no UTF-8.</summary>
    public static bool TryDecodeString(ReadOnlySpan<byte> data, out string text)
    {
        text = "";
        uint count = 0;
        var at = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (at >= data.Length || shift > 28)
                return false;
            var part = data[at++];
            count |= (uint)(part & 0x7F) << shift;
            if ((part & 0x80) == 0)
                break;
        }

        if (count != data.Length - at)
            return false;
        try
        {
            text = new UTF8Encoding(false, true).GetString(data[at..]);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>The packet in a message; null for an empty text, the JSON null, or text that is no packet.</summary>
    public static ChatProtocol? TryDecode(ReadOnlySpan<byte> data) =>
        TryDecodeString(data, out var text) ? TryParse(text) : null;

    /// <summary>The packet a JSON text holds, or null.</summary>
    public static ChatProtocol? TryParse(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize<ChatProtocol>(text, Consts.JsonSerializerSettings);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
