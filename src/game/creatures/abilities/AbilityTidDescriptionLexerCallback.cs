/*
 * Wraps the default lexer callback so that parsing builds the same objects for named values and
 * contents, while each named value is also recorded with its container for later use.
 */
using System;
using System.Collections.Generic;
using Vorn.Data.Description;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>Reads ability text as usual while noting every named value, for the ability's description.</summary>
public class AbilityTidDescriptionLexerCallback(ZuqSerializer.DefaultLexerCallback defaultCallback)
    : PropertyReader.ILexerCallback
{
    public List<ParameterInfo> AllProperties { get; } = [];

    public INamedSerializable? Construct(string name, out Type? type) => defaultCallback.Construct(name, out type);

    /// <summary>
    /// Indexed values are neither recorded nor passed on; the reader is simply told there was no
    /// error.
    /// </summary>
    public PropertyReader.ErrorCode SetIndexedProperty(INamedSerializable container, int propertyIndex, object value) =>
        PropertyReader.ErrorCode.None;

    public PropertyReader.ErrorCode SetNamedProperty(INamedSerializable container, string propertyName, object value)
    {
        // Recorded before the default callback runs, so the entry stays even if that callback
        // returns an error, and a name set twice gives two entries.
        AllProperties.Add(new ParameterInfo(container, propertyName, value));
        return defaultCallback.SetNamedProperty(container, propertyName, value);
    }

    public PropertyReader.ErrorCode SetContents(INamedSerializable? container, object content) =>
        defaultCallback.SetContents(container, content);

    public void OnError(PropertyReader.ReaderError error) => defaultCallback.OnError(error);
}
