using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vardelin.Protocol.Chat;

/// <summary>
/// Dates as "\/Date(milliseconds since 1970 UTC)\/". A time read with an offset ("/Date(ms+0100)/") is turned into
/// local time; a date written as ISO 8601 is read too.
/// </summary>
public sealed class ChatDateConverter : JsonConverter<DateTime>
{
    private const string Start = "/Date(";
    private const string End = ")/";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("A date is a string");
        var text = reader.GetString()!;
        if (TryParse(text, out var time))
            return time;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time))
            return time;
        throw new JsonException("The date is in no known form");
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        var utc = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
        // Whole ticks divided by ticks per millisecond truncates toward zero, before and after 1970 alike.
        var milliseconds = (utc.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        writer.WriteRawValue(
            "\"\\/Date(" + milliseconds.ToString(CultureInfo.InvariantCulture) + ")\\/\"", skipInputValidation: true);
    }

    private static bool TryParse(string text, out DateTime time)
    {
        time = default;
        if (!text.StartsWith(Start, StringComparison.Ordinal) || !text.EndsWith(End, StringComparison.Ordinal))
            return false;
        var inner = text.AsSpan(Start.Length, text.Length - Start.Length - End.Length);
        // An offset is a sign and four digits after the number; a leading minus belongs to the number.
        var offsetAt = inner.Length > 5 && inner[^5] is '+' or '-' ? inner.Length - 5 : -1;
        var number = offsetAt > 0 ? inner[..offsetAt] : inner;
        if (!long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms))
            return false;
        var offset = offsetAt > 0 ? inner[(offsetAt + 1)..] : "0";
        if (!int.TryParse(offset, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return false;
        const long limit = 315_537_897_600_000; // milliseconds from 0001 to 9999, about either side of 1970
        if (ms is > limit or < -limit)
            return false;
        var ticks = DateTime.UnixEpoch.Ticks + ms * TimeSpan.TicksPerMillisecond;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return false;
        var utc = new DateTime(ticks, DateTimeKind.Utc);
        time = offsetAt > 0 ? utc.ToLocalTime() : utc;
        return true;
    }
}
