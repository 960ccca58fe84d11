using System.Buffers.Binary;

namespace Stage.Text;

/// <summary>Reads the big-endian numbers of a font file; out-of-range reads give 0 rather than throwing.</summary>
internal readonly struct BigEndian(byte[] data)
{
    public byte[] Data { get; } = data;

    public ushort U16(int at) =>
        at >= 0 && at + 2 <= Data.Length ? BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(at)) : (ushort)0;

    public short S16(int at) => (short)U16(at);

    public uint U32(int at) =>
        at >= 0 && at + 4 <= Data.Length ? BinaryPrimitives.ReadUInt32BigEndian(Data.AsSpan(at)) : 0;

    public int Offset32(int at) => (int)Math.Min(U32(at), int.MaxValue);
}
