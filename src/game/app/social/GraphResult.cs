/*
 * Carries the outcome of a graph request to its callback, either as an error or as several
 * readings of the same answer. FB.API builds the error-only form when the token is not valid;
 * FBTask.Run builds the full form from the response. Everything is worked out in the constructor,
 * and text that is not a JSON object still reaches the caller through RawResult.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Stage;

namespace Social.Facebook;

/// <summary>What a graph request gives back.</summary>
public interface IGraphResult
{
    string Error { get; }

    /// <summary>
    /// Null after an error, for empty or malformed text, and for JSON whose root is not an object,
    /// such as an array.
    /// </summary>
    IDictionary<string, object?>? ResultDictionary { get; }

    string RawResult { get; }

    bool Cancelled { get; }
}

public static partial class FB
{
    /// <summary>One graph answer: the error, or the text as JSON, as text and as a picture.</summary>
    public sealed class GraphResult : IGraphResult
    {
        internal GraphResult(string error)
        {
            Error = error;
        }

        internal GraphResult(string error, string text, byte[] bytes)
        {
            Error = error;
            // A blank error counts as success. After a real one the text stays empty, and the
            // dictionary and picture stay null.
            if (!string.IsNullOrWhiteSpace(error))
                return;
            RawResult = text;
            ResultDictionary = ParseObject(text);
            if (bytes.Length > 0)
            {
                // Texture is set only when LoadImage accepts the bytes, so null means that the
                // answer held no readable picture.
                var picture = new Texture2D(2, 2);
                if (picture.LoadImage(bytes))
                    Texture = picture;
            }
        }

        public string Error { get; } = "";

        public IDictionary<string, object?>? ResultDictionary { get; }

        public string RawResult { get; } = "";

        public Texture2D? Texture { get; }

        public bool Cancelled => false;

        public IList<object> ResultList => throw new NotImplementedException();

        private static Dictionary<string, object?>? ParseObject(string text)
        {
            if (text.Length == 0)
                return null;
            try
            {
                // The document is disposed on return, so Value hands out strings and plain values,
                // not JsonElements that depend on it.
                using var document = JsonDocument.Parse(text);
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    return null;
                var result = new Dictionary<string, object?>();
                // Assigning by index lets the last of two equal names win, where Add would throw.
                foreach (var property in document.RootElement.EnumerateObject())
                    result[property.Name] = Value(property.Value);
                return result;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>
        /// Numbers come out as boxed doubles, because the conditional joins long and double: 5
        /// gives 5.0. Nested objects and arrays stay as their JSON text, for the caller to parse.
        /// </summary>
        private static object? Value(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : element.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Null or JsonValueKind.Undefined => null,
            _ => element.GetRawText(),
        };
    }
}
