/*
 * Lists a dictionary as text, one entry to a line, and descends into nested dictionaries with one
 * more space of indent per level. The string overload creates a builder and hands it to the other
 * overload, which passes that same builder through its recursion, so the text comes out in walking
 * order. A dictionary must not contain itself, or the descent would not end.
 */
using System;
using System.Collections;
using System.Text;

namespace Vorn.Collections;

public static partial class DictionaryExt
{
    /// <summary>A multi-line listing with nested dictionaries and arrays; it stops where the predicate says no.</summary>
    public static string ToLogString(this IDictionary dictionary, Func<object, object?, bool> predicate,
        int space = 0)
    {
        var builder = new StringBuilder();
        ToLogString(dictionary, builder, predicate, space);
        return builder.ToString();
    }

    public static void ToLogString(this IDictionary dictionary, StringBuilder textBuilder,
        Func<object, object?, bool> predicate, int space = 0)
    {
        var indent = new string(' ', space);
        foreach (var key in dictionary.Keys)
        {
            var value = dictionary[key];
            if (!predicate(key, value))
            {
                // Ends only the current dictionary's listing; when this one is nested, the outer
                // listing goes on with its next key.
                return;
            }
            var name = ArrayExt.TextOf(key);
            // At space 0, a = 1 and b holding c = 2 give "a:1", "b:" and " c:2" on three lines.
            // Collections that are neither dictionaries nor arrays take the default branch and
            // show only their own text form.
            switch (value)
            {
                case IDictionary nested:
                    textBuilder.Append(indent).Append(name).Append(":\n");
                    ToLogString(nested, textBuilder, predicate, space + 1);
                    break;
                case System.Array array:
                    textBuilder.Append(indent).Append(name).Append(":\n");
                    textBuilder.Append(indent).Append("[\n");
                    foreach (var element in array)
                    {
                        if (element is IDictionary elementDictionary)
                        {
                            ToLogString(elementDictionary, textBuilder, predicate, space + 1);
                        }
                        textBuilder.Append(ArrayExt.TextOf(element)).Append('\n');
                    }
                    textBuilder.Append(indent).Append("]\n");
                    break;
                default:
                    textBuilder.Append(indent).Append(name).Append(':').Append(ArrayExt.TextOf(value)).Append('\n');
                    break;
            }
        }
    }
}
