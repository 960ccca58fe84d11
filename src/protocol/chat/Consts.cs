using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using LiteNetLib;

namespace Vardelin.Protocol.Chat;

/// <summary>What both ends of the chat link agree on, and the server's own bounds.</summary>
public static class Consts
{
    /// <summary>The connection key: a server with another one does not accept the link.</summary>
    public const string ChatAppId = "QXChat";

    public const int ChatPort = 8001;

    public const int ProtocolVersion = 1;

    public const int ChatChannelHistorySize = 20;

    public const DeliveryMethod DefaultDeliveryMethod = DeliveryMethod.ReliableOrdered;

    /// <summary>Whether a client may join several channels besides the main one; ours holds one at a time.</summary>
    public const bool AllowMultichannel = false;

    /// <summary>Whether the server mutes a sender over the flood rates unless its settings say otherwise.</summary>
    public const bool FloodProtection = false;

    /// <summary>Chat lines one sender may send in any minute.</summary>
    public const int FloodMessagesPerMinute = 60;

    /// <summary>Bytes of chat lines, as they arrive, one sender may send in any minute.</summary>
    public const int FloodDataPerMinute = 20000;

    /// <summary>The share of both rates a sender keeps at each flood level it stands at.</summary>
    public const float FloodMessagesPerc = 0.7f;

    /// <summary>Lines sent while muted that raise the sender's flood level and start its longer mute.</summary>
    public const int FloodInBanMessageCountLevelUp = 5;

    /// <summary>The highest flood level; its mute lasts 2^9 seconds.</summary>
    public const int FloodMaxLevel = 9;

    /// <summary>The longest chat line in UTF-16 code units; clients cut longer ones.</summary>
    public const int MaxMessageLength = 127;

    /// <summary>
    /// Public fields by name in declaration order, nulls left out, numbers and dates always written, enumerations as
    /// integers, bytes as base64, dates in the "/Date(ms)/" form; letters of every script are written as they are.
    /// </summary>
    public static readonly JsonSerializerOptions JsonSerializerSettings = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Converters = { new ChatDateConverter() },
    };
}
