/*
 * Calls an optional callback with up to three arguments and does nothing when it is null, so
 * callers need no null check; an exception the callback throws still reaches them.
 */
using System;

namespace Vorn;

public static class Extensions
{
    /// <summary>Calls the callback when one is set.</summary>
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T arg) => callback?.Invoke(arg);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 arg1, T2 arg2) =>
        callback?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3) =>
        callback?.Invoke(arg1, arg2, arg3);
}
