using System.Collections.Generic;

namespace Vorn.Grid;

/// <summary>A grid outline with hole outlines.</summary>
public class GridPolygon : GridShape
{
    private List<IGridShape>? _holes;

    public List<IGridShape>? Holes => _holes;

    public int HolesCount => _holes?.Count ?? 0;

    public IGridShape GetHole(int index) => _holes![index];

    public void AddHole(IGridShape poly) => (_holes ??= []).Add(poly);

    /// <summary>Disposes every hole (a hole from no pool is only cleared), then clears the outline.</summary>
    public override void Clear()
    {
        if (_holes != null)
        {
            foreach (var hole in _holes)
            {
                var shape = (GridShape)hole;
                if (shape.IsPooled) shape.Dispose();
                else shape.Clear();
            }
            _holes.Clear();
        }
        base.Clear();
    }

    /// <summary>Empties the hole list without touching the holes, which the caller has already dealt with.</summary>
    internal void ForgetHoles() => _holes?.Clear();

    /// <summary>Copies the outline, then appends a copy of every hole to the target's holes.</summary>
    public override void CopyTo(IGridShape clone)
    {
        base.CopyTo(clone);
        if (_holes == null) return;
        var target = (GridPolygon)clone;
        foreach (var hole in _holes) target.AddHole(hole.Clone());
    }

    public override GridShape New() => new GridPolygon();
}
