using System;
using System.Collections.Generic;
using System.Globalization;
using CsvHelper;

namespace Vorn.Serialization;

/// <summary>
/// Reads comma-separated design tables into records by member name: a key-value table into one record, a row
/// table of one record per row (type name in the first column), and a levelled table whose object rows are each
/// followed by level rows. The first row is always the header. Cells that cannot be set are dropped silently.
/// </summary>
public class CsvSerializer : NamedStringValueSerializer
{
    // Short rows read their missing cells as empty, as the readers fail softly, cell by cell.
    private static readonly CsvReaderOptions Options = new()
    {
        Separator = ',',
        HasHeader = true,
        FormatProvider = CultureInfo.InvariantCulture,
        TrimWhitespace = false,
        SkipEmptyLines = true,
    };

    private readonly ICsvSerializerCustomReadCallback? _customReadFieldCallback;

    public CsvSerializer(ICsvSerializerCustomReadCallback? customReadFieldCallback)
    {
        _customReadFieldCallback = customReadFieldCallback;
    }

    public CsvSerializer(INameTypeCreator nameTypeCreator, ICsvSerializerCustomReadCallback? customReadFieldCallback)
        : this(customReadFieldCallback)
    {
        NameTypeCreator = nameTypeCreator;
    }

    /// <summary>A key-value table into obj: column 0 names the member, column 1 holds its value.</summary>
    public void ReadObject(INamedSerializable obj, string text)
    {
        using var reader = Open(text);
        while (reader.Read())
            Set(obj, reader.GetString(0), reader.GetString(1));
    }

    /// <summary>A row table: one record per row whose type name, in column 0, could be made.</summary>
    public T[] ReadObjects<T>(string text) where T : class, INamedSerializable
    {
        using var reader = Open(text);
        var records = new List<T>();
        while (reader.Read())
        {
            var record = NameTypeCreator!.Create<T>(reader.GetString(0), out _);
            if (record == null)
                continue;
            _readColumnsToObject(reader, record, null);
            records.Add(record);
        }

        return records.ToArray();
    }

    /// <summary>
    /// A levelled table: an object row has a type name in column 0; a level row has column 0 empty and is read
    /// from levelStartColumnIndex on, its empty cells copying the level row before it, even across objects.
    /// Each object's levels go to setLevelsFunc, also those of rows whose object could not be made.
    /// </summary>
    public T[] ReadLeveledObjects<T, TL>(string text, Action<T?, TL[]> setLevelsFunc, int levelStartColumnIndex)
        where T : class, INamedSerializable
        where TL : class, INamedSerializable
    {
        using var reader = Open(text);
        var objects = new List<T>();
        var levels = new List<TL>();
        T? current = null;
        TL? template = null;
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (string.IsNullOrEmpty(name))
            {
                var level = NameTypeCreator!.Create<TL>(name, out _);
                if (level == null)
                    continue;
                _readColumnsToObjectWithPropagationTemplate(reader, level, template, null, levelStartColumnIndex);
                levels.Add(level);
                template = level;
                continue;
            }

            if (levels.Count > 0)
            {
                setLevelsFunc(current, levels.ToArray());
                levels.Clear();
            }

            current = NameTypeCreator!.Create<T>(name, out _);
            if (current == null)
                continue;
            _readColumnsToObject(reader, current, null);
            objects.Add(current);
        }

        if (levels.Count > 0)
            setLevelsFunc(current, levels.ToArray());
        return objects.ToArray();
    }

    /// <summary>Every column of the header in order, its cell taken by column name.</summary>
    public void _readColumnsToObject<T>(CsvReader reader, T data, string[]? omitColumns) where T : INamedSerializable
    {
        foreach (var column in reader.Headers)
        {
            if (omitColumns == null || Array.IndexOf(omitColumns, column) < 0)
                Set(data, column, Cell(reader, column));
        }
    }

    /// <summary>The columns from levelStartColumnIndex on; an empty cell copies its member from the template.</summary>
    public void _readColumnsToObjectWithPropagationTemplate<T>(
        CsvReader reader,
        T data,
        T? template,
        string[]? omitColumns,
        int levelStartColumnIndex) where T : class, INamedSerializable
    {
        var header = reader.Headers;
        for (var i = levelStartColumnIndex; i < header.Count; i++)
        {
            var column = header[i];
            if (omitColumns != null && Array.IndexOf(omitColumns, column) >= 0)
                continue;
            var cell = Cell(reader, column);
            if (!string.IsNullOrEmpty(cell))
                Set(data, column, cell);
            else if (template != null)
                Util.CopyFieldOrProperty(data, template, column);
        }
    }

    private void Set(INamedSerializable record, string column, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        if (_customReadFieldCallback != null && _customReadFieldCallback.TryReadField(record, column, text))
            return;
        SetCurrentStringValue(text);
        record.SetParameter(column, this);
    }

    /// <summary>The cell of the first column of that name.</summary>
    private static string Cell(CsvReader reader, string column)
    {
        var headers = reader.Headers;
        for (var i = 0; i < headers.Count; i++)
        {
            if (headers[i] == column)
                return reader.GetString(i);
        }

        return "";
    }

    /// <summary>A reader whose first row is the header; CR LF line ends read as LF.</summary>
    private static CsvReader Open(string text) => CsvReader.FromText(text.Replace("\r\n", "\n"), Options);
}
