using Game.Tests.Tables.Model;
using Vorn.Data.Description;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Game.Tests.Tables;

/// <summary>
/// Reads the object text of table cells into the test's records, keeping every record made, every named value set
/// (as the ability tables' description reader does) and every complaint of the reader.
/// </summary>
public sealed class ZuqCells
{
    private readonly ZuqSerializer _serializer;
    private readonly List<string> _errors;
    private string _where = "";
    private string _text = "";

    public ZuqCells(bool tryEndings, List<string> errors)
    {
        _errors = errors;
        _serializer = new ZuqSerializer(new MirrorTypes(tryEndings));
        _serializer.OnError += (_, error) =>
            _errors.Add($"{_where}: {error.ToMessage(_text) ?? error.GetType().Name} in {_text}");
        _serializer.OnException += (_, _, message) => _errors.Add($"{_where}: {message}");
    }

    /// <summary>The named values of each record read, in the order they were set.</summary>
    public Dictionary<object, ParameterInfo[]> Parameters { get; } = [];

    /// <summary>Each record of the text, with the members that its text states.</summary>
    public Dictionary<object, HashSet<string>> Stated { get; } = new(ReferenceEqualityComparer.Instance);

    public T? Read<T>(string where, string text, object? owner = null) where T : class
    {
        (_where, _text) = (where, text);
        var callback = new Recorder(this);
        var result = _serializer.ReadObject<T>(callback, text);
        if (result == null)
            _errors.Add($"{where}: no {typeof(T).Name} read from {text}");
        if (owner != null)
            Parameters[owner] = [.. callback.Values];
        return result;
    }

    private sealed class Recorder(ZuqCells cells) : ZuqSerializer.DefaultLexerCallback(cells._serializer)
    {
        public List<ParameterInfo> Values { get; } = [];

        public override INamedSerializable? Construct(string name, out Type? type)
        {
            var record = base.Construct(name, out type);
            if (record != null)
                cells.Stated[record] = [];
            return record;
        }

        public override PropertyReader.ErrorCode SetNamedProperty(
            INamedSerializable container,
            string propertyName,
            object value)
        {
            Values.Add(new ParameterInfo(container, propertyName, value));
            var result = base.SetNamedProperty(container, propertyName, value);
            if (result == PropertyReader.ErrorCode.None)
                cells.Stated[container].Add(propertyName);
            return result;
        }
    }
}
