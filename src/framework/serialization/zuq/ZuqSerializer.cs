using System;
using System.Collections;
using System.Linq;

namespace Vorn.Serialization.Zuq;

/// <summary>
/// Reads Zuq object text into new records: <c>Fireball(Speed = 2, Name = fast) > [Burn(), Slow()]</c>. Errors in the
/// text are reported through <see cref="OnError"/> and reading goes on; exceptions end the read.
/// </summary>
public partial class ZuqSerializer : NamedStringValueSerializer
{
    public static readonly SyntaxSymbols Syntax = new('=', ';', ',', '>', '<', '[', ']', '(', ')');

    private string? _text;

    public ZuqSerializer(INameTypeCreator nameTypeCreator) => NameTypeCreator = nameTypeCreator;

    /// <summary>Raised with every record made, null included.</summary>
    public event Action<ZuqSerializer, object?>? ObjectLoaded;

    public event Action<ZuqSerializer, PropertyReader.ReaderError>? OnError;

    public event Action<ZuqSerializer, Exception, string>? OnException;

    /// <summary>The text of the last <see cref="ReadObject{T}(string)"/>.</summary>
    public string? Text => _text;

    public T? ReadObject<T>(string? text) where T : class => ReadObject<T>(new DefaultLexerCallback(this), text);

    /// <summary>The value of the text's first chain as T; null for no text, a failed read or no record.</summary>
    public T? ReadObject<T>(PropertyReader.ILexerCallback callback, string? text) where T : class
    {
        if (text == null)
            return null;
        _text = text;
        ParsingResult? parsed = null;
        try
        {
            parsed = Parser.Instance.Parse(text, Syntax.SpecialSymbols, Syntax.Brackets);
            var record = PropertyReader.Read(callback, Syntax, text, parsed.Tokens);
            return (T?)record;
        }
        catch (Exception)
        {
            // A failed read gives no record; the errors of the text itself went to OnError.
            return null;
        }
        finally
        {
            parsed?.Dispose();
        }
    }

    /// <summary>The records of every chain of the text; null for no text or when reading fails.</summary>
    public T[]? ReadObjects<T>(string? text) where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;
        ParsingResult parsed;
        try
        {
            parsed = Parser.Instance.Parse(text, Syntax.SpecialSymbols, Syntax.Brackets);
        }
        catch (Exception error)
        {
            Report(error, "Exception parsing text! Text: ", text);
            return null;
        }

        try
        {
            var records = PropertyReader.ReadMany(new DefaultLexerCallback(this), Syntax, text, parsed.Tokens,
                parsed.Tokens.Count - 1);
            return records.Select(record => (T)record).ToArray();
        }
        catch (Exception error)
        {
            Report(error, "Exception reading text! Text: ", text);
            return null;
        }
        finally
        {
            parsed.Dispose();
        }
    }

    /// <summary>
    /// For a record's SetContent: a T gives one element; any other sequence its T elements, in order; anything else
    /// sets <see cref="NamedSerializer.ErrorCode.WrongValue"/> and gives null.
    /// </summary>
    public T[]? TryGetValidArrayContents<T>(object content)
    {
        if (content is T single)
            return [single];
        if (content is IEnumerable sequence)
            return sequence.OfType<T>().ToArray();
        Error = ErrorCode.WrongValue;
        return null;
    }

    private void Report(Exception error, string what, string text) =>
        OnException?.Invoke(this, error, what + text + " Error: " + LogUtil.ToFullStackTrace(error, 50));

    internal void RaiseObjectLoaded(object? record) => ObjectLoaded?.Invoke(this, record);

    internal void RaiseError(PropertyReader.ReaderError error) => OnError?.Invoke(this, error);

    internal void SetValue(object value)
    {
        if (value is string text)
            SetCurrentStringValue(text);
        else
            SetCurrentObjectValue(value);
    }
}
