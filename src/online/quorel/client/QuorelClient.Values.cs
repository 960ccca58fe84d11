using Vardelin.Protocol;

namespace Quorel;

// Event contents read into reusable value lists instead of boxed objects, for the codes that carry views' states
// many times a second; and the writing of such lists, which gives the same bytes as their object arrays.
public sealed partial class QuorelClient
{
    private readonly bool[] _valueCodes = new bool[256];
    private readonly Stack<QuorelValues> _freeValues = [];
    private readonly List<QuorelValues> _rentedValues = [];
    private Func<QuorelValues>? _rentValues;

    /// <summary>
    /// Reads the content of events of <paramref name="code"/> as a <see cref="QuorelValues"/> when it is an
    /// object array (arrays inside it become nested lists), rather than as boxed values. The lists are reused:
    /// they hold only until the event's receivers return, so a receiver that keeps one copies it.
    /// </summary>
    public void ReadEventAsValues(byte code) => _valueCodes[code] = true;

    private object? ReadContent(ref WireReader reader, bool asValues)
    {
        var ahead = reader;
        if (!asValues || (ValueTag)ahead.ReadByte() != ValueTag.ObjectArray)
            return reader.ReadValue(Mapper);
        var values = RentValues();
        values.Read(ref reader, Mapper, _rentValues ??= RentValues, 0);
        return values;
    }

    private QuorelValues RentValues()
    {
        var values = _freeValues.TryPop(out var free) ? free : new QuorelValues();
        _rentedValues.Add(values);
        return values;
    }

    /// <summary>Takes back the lists of an event whose receivers have run.</summary>
    private void ReturnValues()
    {
        foreach (var values in _rentedValues)
        {
            values.Clear();
            _freeValues.Push(values);
        }

        _rentedValues.Clear();
    }

    /// <summary>Writes a content that may hold value lists, directly or inside object arrays.</summary>
    private void WriteContent(WireWriter writer, object? content, int depth)
    {
        switch (content)
        {
            case QuorelValues values:
                values.Write(writer, Mapper, depth);
                break;
            case object?[] items when HoldsValues(items):
                if (depth > WireLimits.MaxDepth)
                    throw new ArgumentException("Values nest too deeply for the wire");
                if (items.Length > WireLimits.MaxElements)
                    throw new ArgumentException($"{items.Length} elements are more than the wire allows");
                writer.WriteByte((byte)ValueTag.ObjectArray);
                writer.WriteCount(items.Length);
                foreach (var item in items)
                    WriteContent(writer, item, depth + 1);
                break;
            default:
                writer.WriteValue(content, Mapper);
                break;
        }
    }

    private static bool HoldsValues(object?[] items)
    {
        foreach (var item in items)
            if (item is QuorelValues || (item is object?[] inner && HoldsValues(inner)))
                return true;
        return false;
    }
}
