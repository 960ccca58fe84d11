using System.Globalization;
using System.IO;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Lists on the wire, for drivers and mob records: an int count, -1 for none, then the items.</summary>
internal static class DriverStreams
{
    public static void WriteFloats(VeltoStreamSerializer writer, float[]? values)
    {
        if (values == null)
        {
            writer.WriteInt(-1);
            return;
        }
        writer.WriteInt(values.Length);
        foreach (var value in values)
            writer.WriteFloat(value);
    }

    /// <summary>Reads a float list; a count the payload cannot hold is an index error, before anything is made.</summary>
    public static float[]? ReadFloats(VeltoStreamSerializer reader)
    {
        var count = reader.ReadArrayCount(sizeof(float));
        if (count < 0)
            return null;
        var values = new float[count];
        for (var i = 0; i < count; i++)
            values[i] = reader.ReadFloat();
        return values;
    }

    public static void WriteImpacts(VeltoStreamSerializer writer, Impact[]? impacts)
    {
        if (impacts == null)
        {
            writer.WriteInt(-1);
            return;
        }
        writer.WriteInt(impacts.Length);
        foreach (var impact in impacts)
            writer.WriteObject(impact);
    }

    public static Impact[]? ReadImpacts(VeltoStreamSerializer reader)
    {
        var count = reader.ReadArrayCount(sizeof(int));
        if (count < 0)
            return null;
        var impacts = new Impact[count];
        for (var i = 0; i < count; i++)
            impacts[i] = reader.Read<Impact>() ?? throw new InvalidDataException("An impact of the list is missing.");
        return impacts;
    }

    /// <summary>Refuses a payload whose index could not point into its list: the caller drops the payload.</summary>
    public static int CheckIndex(int index, int limit, string what) =>
        index >= 0 && index <= limit
            ? index
            : throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"The {what} {index} is out of range."));

    public static void LinkImpacts(ISerializationLinker<VeltoStreamSerializer> linker, Impact[]? impacts)
    {
        if (impacts == null)
            return;
        foreach (var impact in impacts)
            linker.AddLink(impact);
    }
}
