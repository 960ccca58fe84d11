using Vorn.Serialization;

namespace Vorn;

// Only the three numbers travel; the buffs and debuffs that made them stay with their owner.
[GenerateStreamSerialization]
public partial class ModifiablePropertySingle : ISerializable<VeltoStreamSerializer>
{
    int ISerializable<VeltoStreamSerializer>.TypeID => TypeID;

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteFloat(Initial);
        writer.WriteFloat(Value);
        writer.WriteFloat(Modifier);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        Initial = reader.ReadFloat();
        Value = reader.ReadFloat();
        Modifier = reader.ReadFloat();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}
