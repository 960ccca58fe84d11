using System;
using System.Collections;

namespace Vorn.Serialization;

/// <summary>
/// The text form of the named value carrier, the base of the Zuq and CSV readers: the current value is a text, or
/// an object (a record or a list) that the Zuq reader built. Setting one clears the other, so a value never reads
/// what an earlier member was given. Every writer is empty: reading is the only direction used.
/// </summary>
public abstract partial class NamedStringValueSerializer : NamedSerializer
{
    private string? _value;
    private object? _object;

    public INameTypeCreator? NameTypeCreator { get; set; }

    public void SetCurrentStringValue(string? value)
    {
        _value = value;
        _object = null;
        Error = ErrorCode.None;
    }

    public void SetCurrentObjectValue(object? value)
    {
        _object = value;
        _value = null;
        Error = ErrorCode.None;
    }

    public override object? ReadTypedValue(Type type)
    {
        if (_object != null && type.IsInstanceOfType(_object))
            return _object;
        if (_object is IList list && type.IsArray)
            return ReadList(list, type.GetElementType()!);
        return base.ReadTypedValue(type);
    }

    /// <summary>A list into an array, item by item through each item's text form.</summary>
    private Array? ReadList(IList list, Type elementType)
    {
        if (FindReader(elementType) is not { } read)
        {
            Error = ErrorCode.WrongValue;
            return null;
        }

        var result = Array.CreateInstance(elementType, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            _value = Convert.ToString(list[i], System.Globalization.CultureInfo.InvariantCulture);
            result.SetValue(read(this), i);
        }

        _value = null;
        return result;
    }
}
