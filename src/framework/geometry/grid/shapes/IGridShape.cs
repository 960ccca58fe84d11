namespace Vorn.Grid;

/// <summary>A closed outline of tile coordinates.</summary>
public interface IGridShape
{
    int PointCount { get; }

    Integer2 GetPoint(int index);

    IGridShape Clone();
}
