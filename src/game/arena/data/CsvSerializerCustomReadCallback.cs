using System;
using Vorn;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>Routes the cells of named columns to code; every other cell is converted by the reader.</summary>
public class CsvSerializerCustomReadCallback(Pair<string, Action<INamedSerializable, string, string>>[] onFieldReads)
    : ICsvSerializerCustomReadCallback
{
    private readonly Pair<string, Action<INamedSerializable, string, string>>[] _onFieldReads = onFieldReads;

    /// <summary>Hands the cell to the first action of its column and returns true; false when none has one.</summary>
    public bool TryReadField(INamedSerializable obj, string fieldName, string value)
    {
        foreach (var pair in _onFieldReads)
        {
            if (string.Equals(pair.A, fieldName, StringComparison.Ordinal))
            {
                pair.B(obj, fieldName, value);
                return true;
            }
        }

        return false;
    }
}
