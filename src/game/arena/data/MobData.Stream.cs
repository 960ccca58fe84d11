/*
 * Turns a mob record into a flat run of values and back. Write passes no field names, so Read has
 * to take the values in exactly the same order and with the same types; a field added, moved or
 * dropped in one method must change in the other too, or all values after it are misread.
 * CollectLinks separately hands the mob's abilities to a linker.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

// The registered wire form. TurnSpeed and Gems do not travel; a count of −1 stands for a null array.
public partial class MobData : ISerializable<VeltoStreamSerializer>
{
    /// <summary>
    /// Matches MobData's place in the Types table of VeltoStreamSerializerTypeCreator, index 25
    /// plus 1.
    /// </summary>
    public int TypeID => 26;

    public int BufferIndex { get; set; }

    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteString(Name);
        writer.WriteInt(Level);
        writer.WriteFloat(Health);
        writer.WriteString(Ability);
        writer.WriteInt(XP);
        writer.WriteFloat(AttackDamage);
        writer.WriteFloat(AttackSpeed);
        DriverStreams.WriteFloats(writer, AttackHits);
        writer.WriteFloat(AttackRange);
        writer.WriteFloat(Defense);
        writer.WriteFloat(Radius);
        writer.WriteFloat(Regeneration);
        writer.WriteFloat(RegenerationInterval);
        writer.WriteFloat(RegenerationDelay);
        if (Abilities == null)
        {
            writer.WriteInt(-1);
        }
        else
        {
            writer.WriteInt(Abilities.Length);
            foreach (var ability in Abilities)
                writer.WriteObject(ability);
        }

        writer.WriteFloat(Speed);
        writer.WriteFloat(CriticalChance);
        writer.WriteFloat(GemsChance);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        // Name is never left null, whereas Ability below may stay null.
        Name = reader.ReadString() ?? "";
        Level = reader.ReadInt();
        Health = reader.ReadFloat();
        Ability = reader.ReadString();
        XP = reader.ReadInt();
        AttackDamage = reader.ReadFloat();
        AttackSpeed = reader.ReadFloat();
        AttackHits = DriverStreams.ReadFloats(reader);
        AttackRange = reader.ReadFloat();
        Defense = reader.ReadFloat();
        Radius = reader.ReadFloat();
        Regeneration = reader.ReadFloat();
        RegenerationInterval = reader.ReadFloat();
        RegenerationDelay = reader.ReadFloat();
        // A count of 0 gives an empty array, distinct from null; with a count of 2, two ability
        // objects are consumed before Speed is read.
        var count = reader.ReadArrayCount(4);
        if (count < 0)
        {
            Abilities = null;
        }
        else
        {
            Abilities = new IAbilityData[count];
            for (var i = 0; i < count; i++)
                Abilities[i] = reader.Read<IAbilityData>()!;
        }

        Speed = reader.ReadFloat();
        CriticalChance = reader.ReadFloat();
        GemsChance = reader.ReadFloat();
    }

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
        if (Abilities == null)
            return;
        foreach (var ability in Abilities)
            linker.AddLink(ability);
    }
}
