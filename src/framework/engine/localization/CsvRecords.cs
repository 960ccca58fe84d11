using System.Collections.Generic;
using System.Text;

namespace Vorn.Velto.Localization;

/// <summary>
/// Reads comma-separated records in the common quoted form: a field may be quoted, a doubled quote inside stands
/// for one, and a quoted field may hold commas and line breaks.
/// </summary>
internal sealed class CsvRecords
{
    private readonly string _text;
    private readonly StringBuilder _field = new();
    private int _position;

    public CsvRecords(string text) => _text = text;

    /// <summary>The next record, or null at the end of the text.</summary>
    public List<string>? Read()
    {
        if (_position >= _text.Length)
        {
            return null;
        }
        var fields = new List<string>();
        while (true)
        {
            var ended = ReadField();
            fields.Add(_field.ToString());
            if (ended)
            {
                return fields;
            }
        }
    }

    // Reads one field into the buffer; true when it ended its record.
    private bool ReadField()
    {
        _field.Clear();
        var quoted = _position < _text.Length && _text[_position] == '"';
        if (quoted)
        {
            _position++;
        }
        while (_position < _text.Length)
        {
            var c = _text[_position++];
            if (quoted)
            {
                if (c != '"')
                {
                    _field.Append(c);
                }
                else if (_position < _text.Length && _text[_position] == '"')
                {
                    _field.Append('"');
                    _position++;
                }
                else
                {
                    quoted = false;
                }
                continue;
            }
            switch (c)
            {
                case ',':
                    return false;
                case '\r' when _position < _text.Length && _text[_position] == '\n':
                    _position++;
                    return true;
                case '\n' or '\r':
                    return true;
                default:
                    _field.Append(c);
                    break;
            }
        }
        return true;
    }
}
