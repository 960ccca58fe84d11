using System;
using System.Collections.Generic;
using System.Globalization;
using Vorn.Serialization.Zuq;

namespace Vorn.Data.Description;

/// <summary>A named value that a record received while its Zuq text was read, kept for its description.</summary>
public sealed class ParameterInfo(object container, string propertyName, object? value)
{
    /// <summary>The record that received the value.</summary>
    public readonly object Container = container;

    /// <summary>The member name as written.</summary>
    public readonly string PropertyName = propertyName;

    /// <summary>The value as handed to the record: a text, a record or a list.</summary>
    public readonly object? Value = value;

    private static readonly char[] DefaultSplits = [';', ','];

    /// <summary>
    /// Turns each record's description text into entries, resolving its references against the parameters recorded
    /// for it, and hands them to callback in the order of descriptions. Problems go to error(record, text, message).
    /// </summary>
    public static void ReadDescriptions<T>(
        IReadOnlyDictionary<T, string> descriptions,
        IReadOnlyDictionary<T, ParameterInfo[]> parameterInfosForData,
        Action<T, ParameterDescription[]> callback,
        Action<T, string, string> error,
        char[]? descriptionsSplits = null)
        where T : notnull
    {
        var splits = descriptionsSplits ?? DefaultSplits;
        var entries = new List<ParameterDescription>();
        foreach (var (record, description) in descriptions)
        {
            // A record described but given no parameters is reported and read with none, so the rest still load.
            if (!parameterInfosForData.TryGetValue(record, out var parameters))
            {
                error(record, description, "No parameters were recorded for the description " + description);
                parameters = [];
            }

            entries.Clear();
            foreach (var rawPiece in description.Split(splits, StringSplitOptions.RemoveEmptyEntries))
            {
                var piece = rawPiece.Trim();
                if (piece.Length != 0)
                    ReadPiece(record, description, piece, parameters, entries, error);
            }

            callback(record, entries.ToArray());
        }
    }

    private static void ReadPiece<T>(
        T record,
        string description,
        string piece,
        ParameterInfo[] parameters,
        List<ParameterDescription> entries,
        Action<T, string, string> error)
    {
        var sides = piece.Split('=');
        var name = sides[0].Trim();
        if (sides.Length < 2)
        {
            error(record, description,
                "Bad description DescriptionData: " + description + " with no right side after '=' for " + name);
            return;
        }

        var value = sides[1].Trim();
        if (!value.StartsWith('#'))
        {
            entries.Add(new ParameterDescription(name, value, ""));
            return;
        }

        var reference = value.TrimStart('#').Split(':');
        var format = reference.Length > 1 ? reference[1] : "";
        if (int.TryParse(reference[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            var text = "";
            if (parameters.Length == 0)
                error(record, description, string.Create(CultureInfo.InvariantCulture,
                    $"Exception reading data Exception:no parameter {number} among none"));
            else if (parameters[Math.Clamp(number, 0, parameters.Length - 1)].Value is not { } found)
                error(record, description, string.Create(CultureInfo.InvariantCulture,
                    $"Exception reading data Exception:parameter {number} has no value"));
            else
                text = TextOf(found);
            entries.Add(new ParameterDescription(name, text, format));
            return;
        }

        if (Find(parameters, reference[0]) is { } parameter)
            entries.Add(new ParameterDescription(name, TextOf(parameter.Value), format));
    }

    /// <summary>Type.Member first (the container's class name contains Type), then the whole text as a name.</summary>
    private static ParameterInfo? Find(ParameterInfo[] parameters, string reference)
    {
        var parts = reference.Split('.');
        if (parts.Length >= 2)
        {
            foreach (var parameter in parameters)
            {
                if (parameter.Container.GetType().Name.Contains(parts[0], StringComparison.Ordinal) &&
                    parameter.PropertyName == parts[1])
                    return parameter;
            }
        }

        foreach (var parameter in parameters)
        {
            if (parameter.PropertyName == reference)
                return parameter;
        }

        return null;
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
