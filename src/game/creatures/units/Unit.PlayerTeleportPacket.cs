/*
 * Carries the position that Unit.Teleport serializes and sends to all clients; Write and Read must
 * handle the same fields in the same order, or the receiver would rebuild a different position.
 */
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public partial class Unit
{
    /// <summary>The payload of a teleport: the position, as three floats.</summary>
    public class PlayerTeleportPacket : ISerializable<VeltoStreamSerializer>
    {
        public Vector3 Position;

        public int TypeID => 24;

        public int BufferIndex { get; set; }

        public void Write(VeltoStreamSerializer writer) => writer.Write(Position);

        public void Read(VeltoStreamSerializer reader) => Position = reader.ReadVector3();

        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }
}
