/*
 * Turns the current text into typed values for ReadTypedValue. Bad text fails in one of two ways:
 * readers built on TryParse set Error through Wrong and return a fallback, while the bool, byte,
 * ushort, Guid and enumeration readers throw, and RecordMembers.SetParameter lets the exception
 * through to its caller. ReadArray reuses _value for its parts, so the full text is gone
 * afterwards.
 */
using System;
using System.Globalization;

namespace Vorn.Serialization;

// The text forms of the value readers. Numbers are read in the invariant culture.
public abstract partial class NamedStringValueSerializer
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public override string? ReadString() => _value;

    /// <summary>
    /// Accepts only True or False, in any letter case; "1" throws rather than setting Error.
    /// </summary>
    public override bool ReadBool() => bool.Parse(_value!);

    public override byte ReadByte() => byte.Parse(_value!, NumberStyles.Integer, Invariant);

    public override ushort ReadUShort() => ushort.Parse(_value!, NumberStyles.Integer, Invariant);

    public override int ReadInt() =>
        int.TryParse(_value, NumberStyles.Integer, Invariant, out var value) ? value : Wrong(0);

    /// <summary>
    /// A negative number does not fit: "-1" gives 0 with WrongValue.
    /// </summary>
    public override uint ReadUInt() =>
        uint.TryParse(_value, NumberStyles.Integer, Invariant, out var value) ? value : Wrong(0u);

    public override long ReadLong() =>
        long.TryParse(_value, NumberStyles.Integer, Invariant, out var value) ? value : Wrong(0L);

    /// <summary>Any number form of the invariant culture: ',' is a group separator, so "1,5" reads as 15.</summary>
    public override float ReadFloat() =>
        float.TryParse(_value, NumberStyles.Any, Invariant, out var value) ? value : Wrong(0f);

    public override FInt ReadScalar() => FInt.Parse(_value!);

    public override Integer2 ReadInteger2() => Integer2.Parse(_value!);

    public override Scalar2 ReadScalar2() => Scalar2Util.Parse(_value!);

    public override RangedProperty ReadRangedProperty() => RangedProperty.Parse(_value!);

    public override ModifiablePropertyScalar ReadModifiedProperty() => ModifiablePropertyScalar.Parse(_value!);

    public override ScalarChecker ReadScalarCheckerProperty() => ScalarChecker.Parse(_value!);

    public override RangeFloat ReadRangeSingle() =>
        RangeFloat.TryParse(_value ?? "", out var range) ? range : Wrong(range);

    public override RangeInt ReadRangeInt() => RangeInt.TryParse(_value ?? "", out var range) ? range : Wrong(range);

    public override Guid ReadGuid() => Guid.Parse(_value!);

    /// <summary>Names or numbers of the enumeration, case ignored; names joined by '|' or ',' combine.</summary>
    public override object ReadEnum(Type enumType) => Enum.Parse(enumType, _value!.Replace('|', ','), true);

    /// <summary>The text cut at every ',' (untrimmed, empty parts kept), each part read as the element type.</summary>
    public override object? ReadArray(Type arrayType)
    {
        var elementType = arrayType.GetElementType()!;
        if (FindElementReader(elementType) is not { } read)
        {
            Error = ErrorCode.WrongValue;
            return null;
        }

        // Split returns at least one part, so the array never has length zero.
        var parts = (_value ?? "").Split(',');
        var result = Array.CreateInstance(elementType, parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            // The element readers look only at _value, so each part must become the current text
            // first. For int[][] the outer cut uses up the commas: "1,2" gives two arrays of one
            // number each.
            _value = parts[i];
            // A failed part does not stop the loop, and later parts do not clear Error. For int[],
            // "3,x,5" gives 3, 0, 5 with WrongValue, so SetParameter stores nothing.
            result.SetValue(read(this), i);
        }

        return result;
    }

    /// <summary>
    /// Looks at the current object, never the text; a missing object or one of another type gives
    /// the default and leaves Error alone.
    /// </summary>
    public override T? ReadObject<T>() where T : default => _object is T value ? value : default;

    public override T? ReadArray<T>() where T : default => default;

    public override void ReadArray<T>(T field)
    {
    }

    /// <summary>
    /// Records the failure and hands back the fallback, so a reader can do both in one conditional
    /// expression.
    /// </summary>
    private T Wrong<T>(T result)
    {
        Error = ErrorCode.WrongValue;
        return result;
    }
}
