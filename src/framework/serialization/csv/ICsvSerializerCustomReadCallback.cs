namespace Vorn.Serialization;

/// <summary>Takes a table's cells before the default conversion.</summary>
public interface ICsvSerializerCustomReadCallback
{
    /// <summary>True when it has handled the cell, so it is not set by name.</summary>
    bool TryReadField(INamedSerializable obj, string fieldName, string value);
}
