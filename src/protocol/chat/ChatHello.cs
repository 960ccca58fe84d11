using LiteNetLib.Utils;

namespace Vardelin.Protocol.Chat;

/// <summary>What a chat client says with its connect: the connection key, as a length-prefixed string.</summary>
public static class ChatHello
{
    /// <summary>The hello of <see cref="Consts.ChatAppId"/>.</summary>
    public static byte[] Bytes { get; } = NetDataWriter.FromString(Consts.ChatAppId).CopyData();

    /// <summary>The hello carries the chat's key; anything else is another program's connect.</summary>
    public static bool Matches(ReadOnlySpan<byte> hello)
    {
        var reader = new NetDataReader(hello.ToArray());
        return reader.TryGetString(out var key) && key == Consts.ChatAppId;
    }
}
