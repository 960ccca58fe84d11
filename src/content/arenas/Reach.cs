/*
 * Floods a NavGrid once, in the constructor, and keeps one flag per cell, indexed z × width + x.
 * The queries only read those flags, so later changes to the grid's walkability are not seen until
 * a new Reach is made. Cell and Centre convert between world positions and cells for the flood and
 * the queries alike.
 */
using Stage;

namespace Vardelin.Content.Arenas;

/// <summary>
/// The cells of a walkable grid that can be reached on foot from one point, found by a flood over side-by-side
/// neighbours only: stricter than walkers, who may also step corner to corner, so what it calls reachable is.
/// </summary>
sealed class Reach
{
    readonly NavGrid _grid;
    readonly bool[] _reached;

    public Reach(NavGrid grid, Vector3 from)
    {
        _grid = grid;
        _reached = new bool[grid.Width * grid.Depth];
        // A start outside the grid or on a blocked cell leaves nothing reached: Count is 0, and
        // Contains and Nearest return false.
        if (!Cell(from, out var x, out var z) || !grid.IsWalkable(Centre(x, z)))
            return;
        var queue = new Queue<(int, int)>();
        queue.Enqueue((x, z));
        _reached[(z * grid.Width) + x] = true;
        ReadOnlySpan<(int, int)> steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        while (queue.TryDequeue(out var cell))
        {
            foreach (var (dx, dz) in steps)
            {
                int nx = cell.Item1 + dx, nz = cell.Item2 + dz;
                // The bounds are tested before the index is used, since x = -1 would otherwise
                // read the end of the row before.
                if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth || _reached[(nz * grid.Width) + nx]
                    || !grid.IsWalkable(Centre(nx, nz)))
                    continue;
                // Marked on entering the queue, not on leaving it, so a cell with several reached
                // neighbours is queued only once.
                _reached[(nz * grid.Width) + nx] = true;
                queue.Enqueue((nx, nz));
            }
        }
    }

    public int Count => _reached.Count(reached => reached);

    public bool Contains(Vector3 position) =>
        Cell(position, out var x, out var z) && _reached[(z * _grid.Width) + x];

    /// <summary>The reached cell's middle nearest to a point on the ground plane, within the distance.</summary>
    public bool Nearest(Vector3 position, float within, out Vector3 found)
    {
        found = default;
        // Distances are compared squared, and strictly, so a cell middle exactly at the limit does
        // not count.
        var best = within * within;
        var reach = (int)MathF.Ceiling(within / _grid.CellSize);
        // The result is ignored on purpose: for a point off the grid the search starts from the
        // clamped edge cell.
        Cell(position, out var cx, out var cz);
        var any = false;
        for (var z = Math.Max(0, cz - reach); z <= Math.Min(_grid.Depth - 1, cz + reach); z++)
        {
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(_grid.Width - 1, cx + reach); x++)
            {
                if (!_reached[(z * _grid.Width) + x])
                    continue;
                var centre = Centre(x, z);
                var d = ((centre.X - position.X) * (centre.X - position.X))
                    + ((centre.Z - position.Z) * (centre.Z - position.Z));
                if (d >= best)
                    continue;
                (best, found, any) = (d, centre, true);
            }
        }
        // Centre leaves Y at 0, so the ground height is filled in once, for the winner only.
        if (any)
            found.Y = _grid.HeightAt(found);
        return any;
    }

    Vector3 Centre(int x, int z) => new(_grid.Origin.X + ((x + 0.5f) * _grid.CellSize), 0f,
        _grid.Origin.Z + ((z + 0.5f) * _grid.CellSize));

    bool Cell(Vector3 position, out int x, out int z)
    {
        // Floor rather than a plain cast: -0.5 must become cell -1, outside, where a cast would
        // give 0.
        x = (int)MathF.Floor((position.X - _grid.Origin.X) / _grid.CellSize);
        z = (int)MathF.Floor((position.Z - _grid.Origin.Z) / _grid.CellSize);
        // Judged before clamping, which would make every position look inside.
        var inside = x >= 0 && z >= 0 && x < _grid.Width && z < _grid.Depth;
        x = Math.Clamp(x, 0, _grid.Width - 1);
        z = Math.Clamp(z, 0, _grid.Depth - 1);
        return inside;
    }
}
