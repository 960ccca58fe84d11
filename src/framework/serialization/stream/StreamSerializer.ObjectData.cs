namespace Vorn.Serialization;

public abstract partial class StreamSerializer<T>
{
    /// <summary>One type-table entry: the wire id in bits 0-14, bit 15 set for a reference-only object.</summary>
    public struct ObjectData
    {
        public ushort Value;

        /// <summary>Setting ORs the id into bits 0-14 without clearing what was there.</summary>
        public int ID
        {
            readonly get => Value & TypeIdMask;
            set => Value |= (ushort)(value & TypeIdMask);
        }

        public bool NoContent
        {
            readonly get => (Value & NoContentBit) != 0;
            set => Value = value ? (ushort)(Value | NoContentBit) : (ushort)(Value & ~NoContentBit);
        }
    }
}
