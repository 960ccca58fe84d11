/*
 * Swaps values, reads or copies one public member by name through reflection, and strips tags from
 * text.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorn;

public static class Util
{
    public static void Swap<T>(ref T objectA, ref T objectB) => (objectA, objectB) = (objectB, objectA);

    public static void Swap(System.Array array, int indexA, int indexB)
    {
        // Held aside because the next write overwrites this slot.
        var a = array.GetValue(indexA);
        array.SetValue(array.GetValue(indexB), indexA);
        array.SetValue(a, indexB);
    }

    /// <summary>The value of the object's public field named <paramref name="name"/>.</summary>
    public static object? GetField(object obj, string name) => obj.GetType().GetField(name)?.GetValue(obj);

    /// <summary>Copies the public field, or else the public property, of that exact name; otherwise nothing.</summary>
    public static void CopyFieldOrProperty(object obj, object copyFrom, string name)
    {
        var type = obj.GetType();
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field != null)
        {
            // The field is looked up on the target's type, so copyFrom must be an instance of the
            // class that declares it, or GetValue throws.
            field.SetValue(obj, field.GetValue(copyFrom));
            return;
        }
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property != null)
        {
            property.SetValue(obj, property.GetValue(copyFrom));
        }
    }

    /// <summary>
    /// The lazy match ends at the first closing bracket: "&lt;b&gt;hi&lt;/b&gt;" gives "hi". A dot
    /// does not match a newline, so a tag split over lines stays.
    /// </summary>
    public static string StripHTML(string input) => Regex.Replace(input, "<.*?>", string.Empty);
}
