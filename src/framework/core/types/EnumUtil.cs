using System;

namespace Vorn;

public static class EnumUtil
{
    /// <summary>Names joined by "|" or ",", any case, combined; a number is the value itself.</summary>
    public static T ReadEnumFlagged<T>(string text)
        where T : struct, Enum =>
        Enum.Parse<T>(text.Replace('|', ','), true);

    /// <summary>True only when every comma-separated part is exactly a member name of <typeparamref name="T"/>.</summary>
    public static bool TryParse<T>(string valueToParse, out T returnValue)
        where T : struct, Enum
    {
        returnValue = default;
        foreach (var part in valueToParse.Split(','))
        {
            if (!Enum.IsDefined(typeof(T), part))
            {
                return false;
            }
        }
        returnValue = Enum.Parse<T>(valueToParse);
        return true;
    }
}
