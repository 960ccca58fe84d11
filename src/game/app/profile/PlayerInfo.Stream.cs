/*
 * Copies a player's profile to and from the serializer's stream and reports the abilities it
 * refers to. The calls pass no field names, so Write and Read must keep the same values in the
 * same order and types; a value added to one has to be added at the same place in the other.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

// The wire form: the twelve profile values, then the slot count and one reference per slot.
public sealed partial class PlayerInfo
{
    public void Write(VeltoStreamSerializer writer)
    {
        writer.WriteString(Name);
        writer.WriteInt(LevelIndex);
        writer.WriteInt(Experience);
        writer.WriteInt(Gems);
        writer.WriteInt(Points);
        writer.WriteInt(HuntedAnimals);
        writer.WriteInt(KilledEnemies);
        writer.WriteString(CharacterName);
        writer.WriteInt(Health);
        writer.WriteInt(Attack);
        writer.WriteInt(Defense);
        writer.WriteInt(Speed);
        writer.WriteInt(_abilitySlots.Length);
        foreach (var slot in _abilitySlots)
            writer.WriteObject(slot);
    }

    public void Read(VeltoStreamSerializer reader)
    {
        Name = reader.ReadString();
        LevelIndex = reader.ReadInt();
        Experience = reader.ReadInt();
        Gems = reader.ReadInt();
        Points = reader.ReadInt();
        HuntedAnimals = reader.ReadInt();
        KilledEnemies = reader.ReadInt();
        CharacterName = reader.ReadString();
        Health = reader.ReadInt();
        Attack = reader.ReadInt();
        Defense = reader.ReadInt();
        Speed = reader.ReadInt();
        // The count is read only to move past it; the loop runs over this object's own three
        // slots.
        _ = reader.ReadInt();
        for (var i = 0; i < _abilitySlots.Length; i++)
            _abilitySlots[i] = reader.Read<AbilityInfo>();
    }

    /// <summary>
    /// Hands over the same slot entries that Write stores as references, empty ones included as
    /// null.
    /// </summary>
    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
        foreach (var slot in _abilitySlots)
            linker.AddLink(slot);
    }
}
