using System.Globalization;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

internal sealed partial class RoomShard
{
    // Measures what a table would take on the wire; it grows no larger than a table may be, plus one message.
    private readonly WireWriter _measure = new(1024);

    /// <summary>
    /// Merges <paramref name="changes"/> into <paramref name="table"/> when the result stays within the bounds of a
    /// value, of the keys and of <paramref name="maxBytes"/> on the wire. Otherwise nothing changes and the answer
    /// says why: every newcomer is sent every table of its room, so no client may grow one without end.
    /// </summary>
    private string? MergeWithin(Hashtable table, Hashtable changes, int maxBytes)
    {
        var added = 0;
        foreach (var (key, value) in changes)
        {
            _measure.Reset();
            _measure.WriteValue(key);
            _measure.WriteValue(value);
            if (_measure.Length > _options.MaxPropertyBytes)
                return string.Create(CultureInfo.InvariantCulture,
                    $"A property takes at most {_options.MaxPropertyBytes} bytes");
            if (!table.ContainsKey(key))
                added++;
        }

        if (table.Count + added > _options.MaxPropertyKeys)
            return string.Create(CultureInfo.InvariantCulture,
                $"A table holds at most {_options.MaxPropertyKeys} properties");
        var merged = new Hashtable(table.Count + added);
        merged.Merge(table);
        merged.Merge(changes);
        _measure.Reset();
        _measure.WriteValue(merged);
        if (_measure.Length > maxBytes)
            return string.Create(CultureInfo.InvariantCulture, $"The properties would take more than {maxBytes} bytes");
        table.Merge(changes);
        return null;
    }

    /// <summary>Refuses properties over their bounds to their sender alone; true when they were refused.</summary>
    private bool RefusedProperties(RoomPeer client, RoomOp op, string? why)
    {
        if (why is null)
            return false;
        SendError(client, op, RoomError.TooLarge, why);
        return true;
    }
}
