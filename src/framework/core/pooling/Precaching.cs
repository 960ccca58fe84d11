using System.Collections;
using System.Collections.Generic;
using Stage;

namespace Vorn.Pooling;

/// <summary>Something that can warm itself up before first use, by a routine that runs across frames.</summary>
public interface IPrecachable
{
    IEnumerator? Precache();
}

/// <summary>A data asset that warms up once.</summary>
public abstract class PrecachableScriptableObject : Asset, IPrecachable
{
    private bool _isPrecached;

    /// <summary>The warm-up routine the first time; none afterwards.</summary>
    public virtual IEnumerator? Precache()
    {
        if (_isPrecached)
        {
            return null;
        }
        _isPrecached = true;
        return _precache();
    }

    protected virtual IEnumerator _precache()
    {
        yield break;
    }
}

public static class Precacher
{
    public static void StartPrecache()
    {
    }

    /// <summary>Runs each item's warm-up routine to its end in turn, handing out its steps as its own.</summary>
    public static IEnumerator Precache<T>(IEnumerable<T> items)
        where T : IPrecachable
    {
        foreach (var item in items)
        {
            var routine = item.Precache();
            if (routine == null)
            {
                continue;
            }
            while (routine.MoveNext())
            {
                yield return routine.Current;
            }
        }
    }
}
