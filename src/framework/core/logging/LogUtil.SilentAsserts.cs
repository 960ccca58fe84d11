/*
 * Assertion calls with empty bodies: no condition is tested, no format is expanded and no value is
 * compared. The calls still compile as ordinary calls, so their argument expressions run, side
 * effects and exceptions included. Giving a body to one of them would make its existing callers
 * start reporting.
 */
using Stage;

namespace Vorn;

// These checks take their arguments and write nothing; callers keep them as markers of what they expect.
public static partial class LogUtil
{
    /// <summary>
    /// Value-type arguments passed one by one are boxed into the args array although nothing reads
    /// it.
    /// </summary>
    public static void AssertFormat(bool check, string format, params object?[] args)
    {
    }

    public static void AssertFormat(EngineObject? context, bool check, string format, params object?[] args)
    {
    }

    /// <summary>
    /// The type parameters let an int, for example, be passed without boxing or a params array.
    /// </summary>
    public static void AssertFormat<T1>(bool check, string format, T1 arg1)
    {
    }

    public static void AssertFormat<T1>(EngineObject? context, bool check, string format, T1 arg1)
    {
    }

    public static void AssertFormat<T1, T2>(bool check, string format, T1 arg1, T2 arg2)
    {
    }

    public static void AssertFormat<T1, T2>(EngineObject? context, bool check, string format, T1 arg1, T2 arg2)
    {
    }

    public static void AssertFormat<T1, T2, T3>(bool check, string format, T1 arg1, T2 arg2, T3 arg3)
    {
    }

    public static void AssertFormat<T1, T2, T3>(EngineObject? context, bool check, string format, T1 arg1, T2 arg2,
        T3 arg3)
    {
    }

    public static void AssertFormat<T1, T2, T3, T4>(bool check, string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
    }

    public static void AssertFormat<T1, T2, T3, T4>(EngineObject? context, bool check, string format, T1 arg1,
        T2 arg2, T3 arg3, T4 arg4)
    {
    }

    /// <summary>
    /// A null currentValue passes through unnoticed, so the caller must not rely on it being
    /// non-null afterwards.
    /// </summary>
    public static void AssertNotNull<T>(T currentValue, string name, string? prefix = null)
    {
    }

    public static void AssertNotNullFormat<T, A1>(T currentValue, string name, string message, A1 arg1,
        string? prefix = null)
    {
    }

    public static void AssertValue<T>(bool check, T currentValue, string name, string? prefix = null)
    {
    }

    public static void AssertValue<T>(EngineObject? context, bool check, T currentValue, string name,
        string? prefix = null)
    {
    }

    /// <summary>
    /// When both values are bool, overload resolution prefers the form above with its bool check,
    /// and checkValue is then taken as currentValue there.
    /// </summary>
    public static void AssertValue<T>(EngineObject? context, T currentValue, T checkValue, string name,
        string? prefix = null)
    {
    }

    public static void AssertValueCheck<T>(T currentValue, T checkValue, string name, string? prefix = null)
    {
    }

    /// <summary>
    /// Leaves no trace in the log, unlike LogFailedAssertFormat, which writes an error.
    /// </summary>
    public static void LogFailedValueAssert(string? prefix, string name, object? currentValue)
    {
    }

    public static void LogFailedValueAssert(EngineObject? context, string? prefix, string name, object? currentValue)
    {
    }
}
