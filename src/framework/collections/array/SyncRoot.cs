using System.Threading;

namespace Vorn.Collections;

internal static class SyncRoot
{
    /// <summary>The lock object in <paramref name="field"/>, made on first request; racing requests agree on one.</summary>
    public static object Get(ref object? field)
    {
        if (field == null)
        {
            Interlocked.CompareExchange(ref field, new object(), null);
        }
        return field;
    }
}
