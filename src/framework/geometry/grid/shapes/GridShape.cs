using System;
using Vorn.Collections;
using Vorn.Pooling;

namespace Vorn.Grid;

/// <summary>
/// A closed outline of tile coordinates with its winding: counter-clockwise for outer outlines, clockwise for holes.
/// The side from each point to the next is worked out when first asked for and kept until the points change.
/// </summary>
public partial class GridShape : CloneBase<IGridShape>, IGridShape, IPoolable
{
    protected Array<Integer2> points = new(16);
    private bool _directionsUpdated;
    protected Array<Side> pointNextDirections = new(16);
    private bool _isUnitShape;
    private bool _isClockWise;
    private bool _fromPool;

    public Array<Integer2> Points => points;

    public virtual int PointCount => points.Count;

    /// <summary>The point at the index; the index is not checked against the count.</summary>
    public virtual Integer2 GetPoint(int index) => points.Items[index];

    /// <summary>True when the shape came from a pool, so disposing it hands it back.</summary>
    public bool IsPooled => _fromPool;

    public void AddPoint(Integer2 point)
    {
        points.Add(point);
        _directionsUpdated = false;
    }

    /// <summary>Empties the outline; the winding and unit flags stay as they were.</summary>
    public virtual void Clear()
    {
        points.Count = 0;
        _directionsUpdated = false;
    }

    /// <summary>Setting a different winding reverses the points.</summary>
    public bool IsClockwise
    {
        get => _isClockWise;
        set
        {
            if (value == _isClockWise) return;
            _isClockWise = value;
            points.Reverse();
            _directionsUpdated = false;
        }
    }

    /// <summary>All points equal (or just one).</summary>
    public bool IsUnitShape
    {
        get
        {
            UpdateDirections();
            return _isUnitShape;
        }
    }

    protected override void OnDisposed()
    {
        Clear();
        base.OnDisposed();
    }

    void IPoolable.OnCreated(IPool pool)
    {
        OnCreated(pool);
        _fromPool = true;
    }

    public virtual GridShape New() => new();

    public virtual IGridShape Clone()
    {
        var clone = New();
        CopyTo(clone);
        return clone;
    }

    public override IGridShape GetNew() => TypedPoolContainer<GridShape, GridShape>.Get(_ => new GridShape(), 4, 0);

    /// <summary>Copies points, flags and (when up to date) directions into another grid shape.</summary>
    public override void CopyTo(IGridShape clone)
    {
        var target = (GridShape)clone;
        points.CopyTo(target.points);
        target._isClockWise = _isClockWise;
        target._isUnitShape = _isUnitShape;
        target._directionsUpdated = _directionsUpdated;
        if (_directionsUpdated) pointNextDirections.CopyTo(target.pointNextDirections);
    }

    public override string ToString() =>
        (_isClockWise ? "cw " : "ccw ") + string.Join(" ", new ArraySegment<Integer2>(points.Items, 0, points.Count));
}
