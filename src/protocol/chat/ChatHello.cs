using System.Security.Cryptography;
using LiteNetLib.Utils;

namespace Vardelin.Protocol.Chat;

/// <summary>
/// What a chat client says with its connect: the connection key, then the session's secret, each as a
/// length-prefixed string. Every datagram of the session proves the secret, so a client makes a fresh one for each
/// connect; it goes only to the server's address.
/// </summary>
public static class ChatHello
{
    /// <summary>The shortest and longest secret a client may name, in characters.</summary>
    public const int MinSecretLength = 16, MaxSecretLength = 256;

    /// <summary>A secret for one session: 32 random bytes in base64.</summary>
    public static string NewSecret() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));

    /// <summary>The hello of <see cref="Consts.ChatAppId"/> for a session with this secret.</summary>
    public static byte[] Write(string secret)
    {
        var writer = new NetDataWriter();
        writer.Put(Consts.ChatAppId);
        writer.Put(secret);
        return writer.CopyData();
    }

    /// <summary>
    /// The secret of a hello that carries the chat's key and a secret of a fit length, and nothing more; false for
    /// anything else, another program's connect included.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> hello, out string secret)
    {
        secret = "";
        var reader = new NetDataReader(hello.ToArray());
        if (!reader.TryGetString(out var key) || key != Consts.ChatAppId || !reader.TryGetString(out var named)
            || !reader.EndOfData || named.Length is < MinSecretLength or > MaxSecretLength)
            return false;
        secret = named;
        return true;
    }
}
