/*
 * Answers nearest-point queries by searching square rings of cells outwards from the cell under a
 * position, stopping once no farther ring can beat the best found. One search measures to the
 * nearest ground point inside a walkable cell and is limited by distance; FindPath uses it to seat
 * both ends of a path. The other looks only at cells of one region and supplies a partial path's
 * goal. Both read arrays that Rebuild fills, so the grid must be built first.
 */
namespace Stage;

// Finding walkable points near a position.
public sealed partial class NavGrid
{
    /// <summary>How far, in metres, a start or destination may lie off the walkable cells and still count as on them.</summary>
    public const float SnapDistance = 1f;

    /// <summary>The walkable point of the active grid nearest to a position, within the distance.</summary>
    public static bool SamplePosition(Vector3 position, out NavHit hit, float maxDistance, int areaMask = AllAreas)
    {
        if (Active is { } grid)
            return grid.Sample(position, out hit, maxDistance, areaMask);
        hit = default;
        return false;
    }

    /// <summary>The walkable point nearest to a position, within the distance (in three dimensions).</summary>
    public bool Sample(Vector3 position, out NavHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance, which a plain less-than test
        // would let through.
        if ((areaMask & 1) == 0 || !(maxDistance >= 0f) || !float.IsFinite(position.X) || !float.IsFinite(position.Z))
            return false;
        var cx = (int)Math.Clamp(MathF.Floor((position.X - Origin.X) / CellSize), -1e6f, 1e6f);
        var cz = (int)Math.Clamp(MathF.Floor((position.Z - Origin.Z) / CellSize), -1e6f, 1e6f);
        // With a distance of 1 and cells of 0.5 this gives 3: ring 3 can begin exactly 1 away,
        // ring 4 no nearer than 1.5.
        var reach = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1f, Math.Max(Width, Depth) + 1f);
        // Starts as the squared limit and shrinks with each find, so one value serves as both
        // range check and best so far.
        var best = maxDistance * maxDistance;
        var found = false;
        var point = Vector3.Zero;
        for (var r = 0; r <= reach; r++)
        {
            var nearest = (r - 1) * CellSize;
            if (r > 1 && nearest * nearest > best)
                break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var edge = z == cz - r || z == cz + r;
                // Rows between the first and last jump from the left column straight to the right,
                // so inner cells are not visited again: ring 2 has 16 cells, not 25.
                for (var x = cx - r; x <= cx + r; x += edge || r == 0 ? 1 : 2 * r)
                {
                    if (!WalkableCell(x, z))
                        continue;
                    var candidate = ClampIntoCell(position, x, z);
                    var distance = (candidate - position).SqrMagnitude;
                    // A point exactly at the limit is accepted while nothing is found; after that,
                    // ties keep the earlier point.
                    if (distance > best || (found && distance == best))
                        continue;
                    best = distance;
                    point = candidate;
                    found = true;
                }
            }
        }
        if (!found)
            return false;
        hit = new NavHit
        {
            Position = point,
            Distance = MathF.Sqrt(best),
            Hit = true,
            Normal = Settings.Terrain is { } terrain ? terrain.GetNormal(point) : Vector3.Up,
        };
        return true;
    }

    /// <summary>The point of a cell nearest to a position, on the ground.</summary>
    private Vector3 ClampIntoCell(Vector3 position, int x, int z)
    {
        // Cells are found by rounding down, so a point on the far edge would belong to the next
        // cell, which may be blocked.
        const float Inset = 1e-3f;
        var minX = Origin.X + x * CellSize;
        var minZ = Origin.Z + z * CellSize;
        var point = new Vector3(Maths.Clamp(position.X, minX, minX + CellSize - Inset), 0f,
            Maths.Clamp(position.Z, minZ, minZ + CellSize - Inset));
        point.Y = HeightAt(point);
        return point;
    }

    // The walkable cell of a region nearest to a point, found ring by ring outwards; -1 when the region is empty.
    private int NearestInRegion(Vector3 position, int region)
    {
        // Starting inside the grid lets the reach below cover every cell, however far outside the
        // position lies.
        var cx = Math.Clamp((int)MathF.Floor((position.X - Origin.X) / CellSize), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor((position.Z - Origin.Z) / CellSize), 0, Depth - 1);
        var bestCell = -1;
        var best = float.MaxValue;
        var reach = Math.Max(Width, Depth);
        for (var r = 0; r <= reach; r++)
        {
            var nearest = (r - 1) * CellSize;
            // The first find may not be the nearest: from a cell's middle, a corner of ring 3 is
            // 4.24 cells away, but ring 4 straight ahead is 4.
            if (bestCell >= 0 && nearest * nearest > best)
                break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var edge = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edge || r == 0 ? 1 : 2 * r)
                {
                    if (x < 0 || x >= Width)
                        continue;
                    var cell = z * Width + x;
                    // Unwalkable cells keep region 0 and real regions count from 1, so this match
                    // also tests walkability.
                    if (_regions[cell] != region)
                        continue;
                    var center = CellCenter(cell);
                    var dx = center.X - position.X;
                    var dz = center.Z - position.Z;
                    var distance = dx * dx + dz * dz;
                    if (distance < best)
                    {
                        best = distance;
                        bestCell = cell;
                    }
                }
            }
        }
        // FindPath uses this as a cell without checking for -1, relying on the region being the
        // start cell's own and so never empty.
        return bestCell;
    }
}
