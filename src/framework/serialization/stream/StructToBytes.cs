using System.Runtime.InteropServices;

namespace Vorn.Serialization;

/// <summary>A 32-bit number overlaid with its bytes, little-endian.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct StructToBytes4
{
    [FieldOffset(0)] public float Float;
    [FieldOffset(0)] public int Int;
    [FieldOffset(0)] public uint UInt;
    [FieldOffset(0)] public FInt FInt;
    [FieldOffset(0)] public byte Byte1;
    [FieldOffset(1)] public byte Byte2;
    [FieldOffset(2)] public byte Byte3;
    [FieldOffset(3)] public byte Byte4;
}

/// <summary>A 64-bit number overlaid with its bytes, little-endian.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct StructToBytes8
{
    [FieldOffset(0)] public float Float;
    [FieldOffset(0)] public int Int;
    [FieldOffset(0)] public double Double;
    [FieldOffset(0)] public long Long;
    [FieldOffset(0)] public ulong ULong;
    [FieldOffset(0)] public byte Byte1;
    [FieldOffset(1)] public byte Byte2;
    [FieldOffset(2)] public byte Byte3;
    [FieldOffset(3)] public byte Byte4;
    [FieldOffset(4)] public byte Byte5;
    [FieldOffset(5)] public byte Byte6;
    [FieldOffset(6)] public byte Byte7;
    [FieldOffset(7)] public byte Byte8;
}

/// <summary>A GUID overlaid with a 64-bit number (its first half).</summary>
[StructLayout(LayoutKind.Explicit)]
public struct StructToBytes64
{
    [FieldOffset(0)] public System.Guid Guid;
    [FieldOffset(0)] public long Long;
}
