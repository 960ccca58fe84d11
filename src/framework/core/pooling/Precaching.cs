using System.Collections;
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
