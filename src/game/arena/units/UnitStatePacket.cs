/*
 * Carries a unit's state to the one player that asked for it: SendUnitState fills a packet,
 * serializes it and sends the bytes by "ActualizeStateRPC". Write puts down three floats, two
 * objects and a counted run of effects, and Read takes them up in that order, so a field added to
 * one must be added to the other at the same place. CollectLinks names the same objects that Write
 * hands to WriteObject.
 */
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class UnitNetworkService
{
    /// <summary>A unit's state as its deciding client answers a state request: health, timers, driver, effects.</summary>
    public class UnitStatePacket : ISerializable<VeltoStreamSerializer>
    {
        public float CurrentHealth { get; set; }

        /// <summary>Value of the regeneration timer.</summary>
        public float RegenerationElapsed { get; set; }

        /// <summary>Value of the remaining damage cooldown.</summary>
        public float DamageCooldown { get; set; }

        /// <summary>The owner's profile; none for a mob.</summary>
        public PlayerInfo? PlayerInfo { get; set; }

        /// <summary>The current driver when it is a special driver; else none.</summary>
        public SpecialDriver? Driver { get; set; }

        public Effect[]? Effects { get; set; }

        public int TypeID => 30;

        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer)
        {
            writer.WriteFloat(CurrentHealth);
            writer.WriteFloat(RegenerationElapsed);
            writer.WriteFloat(DamageCooldown);
            writer.WriteObject(PlayerInfo);
            writer.WriteObject(Driver);
            // A missing array is written as -1 and an empty one as 0, so Read can tell them apart;
            // two effects give 2 and then two objects.
            if (Effects == null)
            {
                writer.WriteInt(-1);
                return;
            }

            writer.WriteInt(Effects.Length);
            foreach (var effect in Effects)
                writer.WriteObject(effect);
        }

        public void Read(VeltoStreamSerializer reader)
        {
            CurrentHealth = reader.ReadFloat();
            RegenerationElapsed = reader.ReadFloat();
            DamageCooldown = reader.ReadFloat();
            PlayerInfo = reader.Read() as PlayerInfo;
            Driver = reader.Read() as SpecialDriver;
            var count = reader.ReadArrayCount(4);
            if (count < 0)
            {
                Effects = null;
                return;
            }

            // The count fixes the array's length, so that many objects are read. An object of
            // another type throws here, while PlayerInfo and Driver above become null in that
            // case.
            Effects = new Effect[count];
            for (var i = 0; i < count; i++)
                Effects[i] = (Effect)reader.Read()!;
        }

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
            linker.AddLink(PlayerInfo);
            linker.AddLink(Driver);
            if (Effects == null)
                return;
            foreach (var effect in Effects)
                linker.AddLink(effect);
        }
    }
}
