namespace Vardelin.Protocol;

/// <summary>
/// A small vector as it crosses the wire: two, three or four floats under a tag. The protocol knows no engine, so
/// a client maps its own vector types to and from this through an <see cref="IValueMapper"/>.
/// </summary>
public readonly record struct PackedFloats(ValueTag Tag, float X, float Y, float Z = 0, float W = 0)
{
    /// <summary>How many floats the tag carries.</summary>
    public int Count => Tag switch
    {
        ValueTag.Vector2 => 2,
        ValueTag.Vector3 => 3,
        ValueTag.Quaternion => 4,
        _ => throw new InvalidOperationException($"{Tag} is not a vector tag"),
    };
}

/// <summary>Maps values of a client's own types (its vectors) to packed floats and back.</summary>
public interface IValueMapper
{
    bool TryPack(object value, out PackedFloats packed);

    object Unpack(PackedFloats packed);
}
