using System;
using Stage;
using Vorn.Collections;
using Vorn.Pooling;

namespace Vorn.Triangulation;

/// <summary>A pooled outline of 2D points; disposing it empties it and hands it back to its pool.</summary>
public partial class Shape : IShape, IPoolable, IDisposable
{
    protected readonly Array<Vector2> _points = new(16);
    private IPool? _pool;

    /// <summary>The point storage itself.</summary>
    public Array<Vector2> Points => _points;

    public virtual int PointCount => _points.Count;

    /// <summary>The point at index; past the count (inside the storage) this is whatever was stored there.</summary>
    public virtual Vector2 GetPoint(int index) => _points.Items[index];

    public void AddPoint(Vector2 point) => _points.Add(point);

    public void AddPoint(ref Vector2 point) => _points.Add(ref point);

    /// <summary>Forgets the last point, if any, without clearing its slot.</summary>
    public void RemovePointLast()
    {
        if (_points.Count > 0) _points.Count--;
    }

    public virtual void Clear() => _points.Count = 0;

    /// <summary>Empties the shape and returns it to its pool; a shape made outside a pool is only emptied.</summary>
    public virtual void Dispose()
    {
        _points.Count = 0;
        _pool?.Return(this);
    }

    public virtual void OnTaken()
    {
    }

    public virtual void Destroy() => throw new NotImplementedException();

    public virtual void OnCreated(IPool pool) => _pool = pool;
}
