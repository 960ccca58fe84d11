using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>The wire form of a list of inner impacts: a count (−1 for none), then each as an object reference.</summary>
public static class ImpactList
{
    public static void Write<T>(VeltoStreamSerializer writer, T[]? impacts) where T : Impact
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

    /// <summary>Reads a list; a count that cannot fit the payload, or an element of another kind, raises.</summary>
    public static T[]? Read<T>(VeltoStreamSerializer reader) where T : Impact
    {
        var count = reader.ReadArrayCount(4);
        if (count < 0)
            return null;
        var impacts = new T[count];
        for (var i = 0; i < count; i++)
            impacts[i] = reader.Read() as T ?? throw new System.FormatException("An inner impact is not an impact.");
        return impacts;
    }

    public static void Collect<T>(ISerializationLinker<VeltoStreamSerializer> linker, T[]? impacts) where T : Impact
    {
        if (impacts == null)
            return;
        foreach (var impact in impacts)
            linker.AddLink(impact);
    }

    /// <summary>The Zuq content as a list: one impact, or the impacts of a sequence; anything else is an error.</summary>
    public static T[]? FromContent<T>(object content, ZuqSerializer reader) where T : class =>
        reader.TryGetValidArrayContents<T>(content);
}
