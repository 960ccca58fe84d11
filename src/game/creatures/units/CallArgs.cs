/*
 * Checks length and runtime type before reading an argument, so a missing, null or mistyped one
 * yields false and a default value instead of an exception; the index must not be negative.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovik.Vardelin;

/// <summary>Typed reads of remote-call arguments, which come from peers and may be of any shape.</summary>
public static class CallArgs
{
    public static bool TryBytes(object?[] args, int index, [NotNullWhen(true)] out byte[]? bytes)
    {
        // An empty array is not null and so passes.
        bytes = index < args.Length ? args[index] as byte[] : null;
        return bytes != null;
    }

    public static bool TryInt(object?[] args, int index, out int value)
    {
        if (index < args.Length && args[index] is int found)
        {
            value = found;
            return true;
        }
        value = 0;
        return false;
    }

    public static bool TryFloat(object?[] args, int index, out float value)
    {
        // The type must match exactly, with no conversion: a boxed int 5 fails here, while 5f
        // passes.
        if (index < args.Length && args[index] is float found)
        {
            value = found;
            return true;
        }
        value = 0;
        return false;
    }

    public static bool TryBool(object?[] args, int index, out bool value)
    {
        if (index < args.Length && args[index] is bool found)
        {
            value = found;
            return true;
        }
        value = false;
        return false;
    }
}
