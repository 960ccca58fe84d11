using Vorn.Pooling;

namespace Vorn.Grid;

/// <summary>A pooled object that can copy itself into another one taken from a pool.</summary>
public abstract class CloneBase<T> : Pooled
{
    public abstract T GetNew();

    public abstract void CopyTo(T clone);

    public T CloneFromPool()
    {
        var clone = GetNew();
        CopyTo(clone);
        return clone;
    }
}
