using System;

namespace Tovik.Vardelin;

/// <summary>
/// Checks a name that a peer sends before it becomes part of a resource path: only a plain name, one path step
/// long, may name content in the folder the game chose.
/// </summary>
internal static class ResourceName
{
    private const int MaxLength = 64;

    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name is "." or "..")
            return false;
        foreach (var c in name)
        {
            if (c is '/' or '\\' || char.IsControl(c))
                return false;
        }

        return true;
    }
}
