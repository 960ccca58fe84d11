/*
 * Saves and restores a random generator's full state: four state words, the generation counter and
 * the bit buffer with its mask. Read overwrites the instance it is called on, in the order of
 * Write.
 */
using Vorn.Serialization;

namespace Vorn;

// A generator travels whole, so a reader continues exactly where the writer stopped, its bit buffer included.
[GenerateStreamSerialization]
[GenerateNamedSerialization]
public partial class FastRandom : ISerializable<VeltoStreamSerializer>
{
    /// <summary>
    /// The simple name binds to the class's own TypeID, not to this explicit implementation, so the
    /// getter doesn't call itself.
    /// </summary>
    int ISerializable<VeltoStreamSerializer>.TypeID => TypeID;

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteUint(x);
        writer.WriteUint(y);
        writer.WriteUint(z);
        writer.WriteUint(w);
        writer.WriteInt(_randomGenerations);
        writer.WriteUint(bitBuffer);
        writer.WriteUint(bitMask);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        x = reader.ReadUInt();
        y = reader.ReadUInt();
        z = reader.ReadUInt();
        w = reader.ReadUInt();
        _randomGenerations = reader.ReadInt();
        bitBuffer = reader.ReadUInt();
        bitMask = reader.ReadUInt();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}
