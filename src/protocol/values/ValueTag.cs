namespace Vardelin.Protocol;

/// <summary>The one-byte tag in front of every typed value on the wire.</summary>
public enum ValueTag : byte
{
    Null = 0,
    False = 1,
    True = 2,
    Byte = 3,
    Short = 4,
    Int = 5,
    Long = 6,
    Float = 7,
    Double = 8,
    String = 9,
    Bytes = 10,
    IntArray = 11,
    FloatArray = 12,
    StringArray = 13,
    ObjectArray = 14,
    Vector2 = 15,
    Vector3 = 16,
    Quaternion = 17,
    Dictionary = 18,

    /// <summary>An int that fits one signed byte; it reads back as an int.</summary>
    IntInByte = 19,

    /// <summary>An int that fits two bytes, signed; it reads back as an int.</summary>
    IntInShort = 20,

    /// <summary>
    /// A quaternion whose x and z are exactly zero, a turn about the up axis alone as a unit standing upright has:
    /// only y and w cross, and it reads back as that quaternion, bit for bit.
    /// </summary>
    QuaternionAboutY = 21,
}
