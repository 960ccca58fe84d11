/*
 * Declares the networking behaviours and the arena's gathering point marker, with
 * AlfaPlayerCallPacket as a serializable message under type id 29.
 */
using System;
using Quorel;
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public class NetworkService : Behaviour
{
    public class AlfaPlayerCallPacket : ISerializable<VeltoStreamSerializer>
    {
        public int TypeID => 29;
        public int BufferIndex { get; set; }
        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
        /// <summary>
        /// Intentionally does nothing: the packet has no references to other objects to register.
        /// </summary>
        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }
}

public class PlayerNetworkService : UnitNetworkService
{
    public QuorelPlayer? QuorelPlayer => throw new NotImplementedException();

    public void AddScore(int value) => throw new NotImplementedException();
}

public class AlphaGatheringPoint : Behaviour
{
    public enum AlphaPointType : byte
    {
        Simple = 0,
        Team1 = 1,
        Team2 = 2,
    }

    /// <summary>
    /// Reads as Simple until assigned, since Simple is 0 in the byte-backed enum.
    /// </summary>
    public AlphaPointType PointType { get; set; }
}
