/*
 * Defines the contract between a record being filled and the source of its values.
 * RecordMembers.SetParameter finds the member, calls ReadTypedValue with the member's type, and
 * stores the result only while Error is still None. ReadTypedValue sends enumerations to ReadEnum
 * and arrays to ReadArray(Type), and looks up other types in ReaderTable to reach a typed reader.
 * The readers take no text argument, so the subclass holds the current value; it must also clear
 * Error when that value changes, or an earlier failure would block the next member.
 */
using System;

namespace Vorn.Serialization;

/// <summary>
/// The carrier of one named value on its way into a record: one reader and one writer per value kind, and
/// <see cref="ReadTypedValue"/> to pick the reader for a member's type. The outcome of the last read is in
/// <see cref="Error"/>.
/// </summary>
[NamedSerializer]
public abstract partial class NamedSerializer
{
    public enum ErrorCode
    {
        None = 0,
        /// <summary>
        /// Set by RecordMembers.SetParameter when the record has no field or property of exactly
        /// that name; the value is then not read.
        /// </summary>
        WrongName = 1,
        /// <summary>
        /// Set when no reader fits the member's type or a text does not parse. The reader still
        /// returns a fallback such as 0, so check Error before using the result.
        /// </summary>
        WrongValue = 2,
        /// <summary>
        /// Set for a property without a setter, before its value is read.
        /// </summary>
        CanNotWrite = 3,
    }

    /// <summary>Readers set it; nothing here resets it.</summary>
    public ErrorCode Error { get; set; }

    /// <summary>
    /// Only overwrites Error, so an earlier code is lost; nothing is thrown and no callback runs.
    /// </summary>
    public void InvokeErrorOnSettingParameter(ErrorCode error) => Error = error;

    [SerializationMethod(SerializationMethodAttribute.Type.Object)]
    public abstract void WriteObject<T>(T value, string property);

    [SerializationMethod(SerializationMethodAttribute.Type.Object)]
    public abstract T? ReadObject<T>();

    /// <summary>Reads into a copy of the field: it has no effect on the caller.</summary>
    public void ReadObject<T>(T field) => field = ReadObject<T>()!;

    [SerializationMethod(SerializationMethodAttribute.Type.Array)]
    public abstract void WriteArray<T>(T value, string property);

    [SerializationMethod(SerializationMethodAttribute.Type.Array)]
    public abstract T? ReadArray<T>();

    /// <summary>Reads into a copy of the field: it has no effect on the caller.</summary>
    [SerializationMethod(SerializationMethodAttribute.Type.Array)]
    public abstract void ReadArray<T>(T field);

    /// <summary>
    /// ReadTypedValue comes here for array members, and FindElementReader for arrays inside arrays,
    /// as both know the type only at run time.
    /// </summary>
    [SerializationMethod(SerializationMethodAttribute.Type.Array)]
    public abstract object? ReadArray(Type arrayType);

    [SerializationMethod(SerializationMethodAttribute.Type.Enum)]
    public abstract void WriteEnum<T>(T value, string property);

    [SerializationMethod(SerializationMethodAttribute.Type.Enum)]
    public abstract object ReadEnum(Type enumType);

    /// <summary>
    /// A new value kind needs a row in ReaderTable besides its pair of methods here, because
    /// ReadTypedValue finds readers through that table alone.
    /// </summary>
    [SerializationMethod] public abstract void Write(string? value, string property);
    /// <summary>
    /// Its row comes first in ReaderTable, so an object member, which could hold any reader's
    /// result, gets the plain string.
    /// </summary>
    [SerializationMethod] public abstract string? ReadString();
    [SerializationMethod] public abstract void Write(bool value, string property);
    [SerializationMethod] public abstract bool ReadBool();
    [SerializationMethod] public abstract void Write(byte value, string property);
    [SerializationMethod] public abstract byte ReadByte();
    [SerializationMethod] public abstract void Write(ushort value, string property);
    [SerializationMethod] public abstract ushort ReadUShort();
    [SerializationMethod] public abstract void Write(int value, string property);
    [SerializationMethod] public abstract int ReadInt();
    [SerializationMethod] public abstract void Write(float value, string property);
    [SerializationMethod] public abstract float ReadFloat();
    [SerializationMethod] public abstract void Write(uint value, string property);
    [SerializationMethod] public abstract uint ReadUInt();
    [SerializationMethod] public abstract void Write(long value, string property);
    [SerializationMethod] public abstract long ReadLong();
    [SerializationMethod] public abstract void Write(FInt value, string property);
    [SerializationMethod] public abstract FInt ReadScalar();
    [SerializationMethod] public abstract void Write(Integer2 value, string property);
    [SerializationMethod] public abstract Integer2 ReadInteger2();
    [SerializationMethod] public abstract void Write(Scalar2 value, string property);
    [SerializationMethod] public abstract Scalar2 ReadScalar2();
    [SerializationMethod] public abstract void Write(RangedProperty value, string property);
    [SerializationMethod] public abstract RangedProperty ReadRangedProperty();
    [SerializationMethod] public abstract void Write(ModifiablePropertyScalar value, string property);
    [SerializationMethod] public abstract ModifiablePropertyScalar ReadModifiedProperty();
    [SerializationMethod] public abstract void Write(ScalarChecker value, string property);
    [SerializationMethod] public abstract ScalarChecker ReadScalarCheckerProperty();
    [SerializationMethod] public abstract void Write(RangeFloat value, string property);
    [SerializationMethod] public abstract RangeFloat ReadRangeSingle();
    [SerializationMethod] public abstract void Write(RangeInt value, string property);
    [SerializationMethod] public abstract RangeInt ReadRangeInt();
    [SerializationMethod] public abstract void Write(Guid value, string property);
    [SerializationMethod] public abstract Guid ReadGuid();
}
